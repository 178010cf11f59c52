using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// A location's look and cast: ground colours, what each block of the map is, its kinds of objects, the landmark
/// that crowns its first block of the landmark's area, the fence its pastures are ringed with, the border around
/// the map, the sky, and how its roads are marked.
/// </summary>
public sealed record LocationTheme(
    string name,
    Color grass,
    Color road,
    Color yard,
    Color field,
    Color fieldStripe,
    PropArea[] blockPlan,
    PropSpec[] props)
{
    /// <summary>The model of the one big thing the map is known by (the Farm's barn), or none.</summary>
    public string? landmark { get; init; }

    /// <summary>The model pastures are ringed with, or none.</summary>
    public string? fence { get; init; }

    /// <summary>The colour of the low border that shows where the map's walls stand.</summary>
    public Color border { get; init; } = Palette.Leaf * 0.8f;

    public Color sky { get; init; } = Palette.Sky;

    public RoadMarks roadMarks { get; init; } = RoadMarks.None;

    public Color kerb { get; init; } = Palette.Kerb;

    /// <summary>Lane marks, crossings and the lines of car parks.</summary>
    public Color paint { get; init; } = Palette.Paint;

    /// <summary>Paved ground: plazas, car parks, pads and courts.</summary>
    public Color plaza { get; init; } = Palette.Kerb;

    public Color water { get; init; } = Palette.Water;

    /// <summary>The rim of the boss a PvP duel on this map is fought against, or none (the first skin's look).</summary>
    public Color? boss { get; init; }

    /// <summary>Rugs on a room's floor and the shore of a lake.</summary>
    public Color[] accents { get; init; } = [Palette.Dirt];

    public IEnumerable<PropSpec> In(PropArea area) => props.Where(p => p.area == area && p.weight > 0);

    /// <summary>The kind of object of that model; a theme without one has no such thing to place.</summary>
    public PropSpec Named(string model) =>
        props.FirstOrDefault(p => p.model == model) ?? throw new ArgumentException($"the {name} has no '{model}'", nameof(model));

    /// <summary>Every ground colour the map is laid with, for looks that must stand apart from it.</summary>
    public IEnumerable<Color> GroundColors()
    {
        var colours = new List<Color> { grass, road, yard, field, fieldStripe };
        bool Has(PropArea area) => blockPlan.Contains(area);
        if (Has(PropArea.Plaza) || Has(PropArea.CarPark)) colours.Add(plaza);
        if (Has(PropArea.Lake)) colours.AddRange([water, accents[0]]);
        if (Has(PropArea.Rooms)) colours.AddRange(accents);
        if (roadMarks.HasFlag(RoadMarks.Kerbs)) colours.Add(kerb);
        if (roadMarks.HasFlag(RoadMarks.LaneMarks) || roadMarks.HasFlag(RoadMarks.Zebras) || Has(PropArea.CarPark)) colours.Add(paint);
        return colours.Distinct();
    }
}
