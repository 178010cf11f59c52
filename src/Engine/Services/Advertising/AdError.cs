namespace Sinkhole.Engine;

/// <summary>Why an advertisement did not load.</summary>
public sealed record AdError(AdErrorCode code, string message);
