namespace Sinkhole.Engine;

public enum ConfigValueSource
{
    /// <summary>Neither fetched nor given a default: reads as false, 0 or the empty text.</summary>
    StaticValue,
    DefaultValue,
    RemoteValue,
}
