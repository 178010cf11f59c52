namespace Sinkhole.Engine;

/// <summary>A load the stand-in was asked for: which unit, which format, with what request and configuration.</summary>
public sealed record AdLoadRecord(
    string unitId,
    AdFormat format,
    IReadOnlyDictionary<string, string> extras,
    AdRequestConfiguration configuration);
