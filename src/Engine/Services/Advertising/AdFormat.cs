/*
 * Marks the kind of an advertisement, fixed at its construction.
 */
namespace Sinkhole.Engine;

public enum AdFormat
{
    Interstitial,
    /// <summary>
    /// Grants its reward only if watched to the end.
    /// </summary>
    Rewarded,
}
