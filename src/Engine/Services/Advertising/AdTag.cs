namespace Sinkhole.Engine;

/// <summary>A yes-or-no setting of the advertising requests that may also be left unsaid.</summary>
public enum AdTag
{
    Unspecified,
    True,
    False,
}
