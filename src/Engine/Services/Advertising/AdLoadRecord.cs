namespace Sinkhole.Engine;

/// <summary>A load the stand-in was asked for: which unit, which format, with what request and configuration, and
/// when, in real seconds of the run.</summary>
public sealed record AdLoadRecord(
    string unitId,
    AdFormat format,
    IReadOnlyDictionary<string, string> extras,
    AdRequestConfiguration configuration,
    float requestedAt);
