namespace Sinkhole.Content;

/// <summary>Where on a map a kind of object belongs.</summary>
public enum PropArea { Yard, Pasture, Field, Orchard, Roadside, Road, Anywhere }

/// <summary>
/// A kind of object a location offers: its model, what tasks count it as, its colours, the size bands it comes in
/// (indices into the location's level limits) and how often it appears in its area.
/// </summary>
public sealed record PropSpec(
    string model,
    string baseType,
    string group,
    string[] colors,
    int minBand,
    int maxBand,
    PropArea area,
    float weight,
    bool edible = true);
