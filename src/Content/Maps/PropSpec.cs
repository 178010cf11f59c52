namespace Sinkhole.Content;

/// <summary>
/// Where on a map a kind of object belongs: a block kind (yard, pasture, field, orchard, plaza, car park, lake,
/// camp, rooms), or a place on every map (along the roads, on the roads, anywhere), or the water and the shore of a
/// lake block.
/// </summary>
public enum PropArea { Yard, Pasture, Field, Orchard, Roadside, Road, Anywhere, Plaza, CarPark, Lake, Shore, Camp, Rooms }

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
