using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The blocks and marks of the maps that are not farmland: plazas, car parks, lakes, camps and rooms, the
/// landmark of a map, and what is painted on its roads.
/// </summary>
public sealed partial class MapLayoutGenerator
{
    private readonly List<(Vector2 centre, float half)> waters = new();

    /// <summary>The band blocks are sized for: the map's biggest thing (the Farm's barn in its yard).</summary>
    private int BlockBand() => theme.props.Where(p => p.weight > 0).Max(p => p.maxBand);

    /// <summary>What furnishes an area, the landmark aside: it stands once, in the first block of its area.</summary>
    private IEnumerable<PropSpec> Furnishing(PropArea area) => theme.In(area).Where(s => s.model != theme.landmark);

    private void PlaceLandmark(PropArea area, Vector2 centre, float block)
    {
        if (theme.landmark is not { } model) return;
        var landmark = theme.Named(model);
        if (landmark.area != area || map.props.Any(p => p.model == model)) return;
        Place(landmark, centre + new Vector2(-block * 0.18f, block * 0.12f), 0f);
    }

    private void FurnishMore(PropArea area, Vector2 centre, float block)
    {
        var inner = block * 0.46f;
        switch (area)
        {
            case PropArea.Plaza:
                Tile(centre, new Vector2(block * 0.96f, block * 0.96f), theme.plaza, 0.01f);
                PlaceLandmark(area, centre, block);
                ScatterAll(area, centre, inner);
                break;
            case PropArea.CarPark:
                Tile(centre, new Vector2(block * 0.96f, block * 0.96f), theme.plaza, 0.01f);
                ParkVehicles(centre, block);
                ScatterAll(area, centre, inner, parked: false);
                break;
            case PropArea.Lake:
                Tile(centre, new Vector2(block * 0.94f, block * 0.94f), theme.accents[0], 0.01f);
                Tile(centre, new Vector2(block * 0.7f, block * 0.7f), theme.water, 0.02f);
                waters.Add((centre, block * 0.35f));
                PlaceLandmark(area, centre, block);
                ScatterAll(PropArea.Lake, centre, block * 0.27f);
                foreach (var prop in Furnishing(PropArea.Shore))
                {
                    var count = Count(prop);
                    for (var i = 0; i < count; i++) OnShore(prop, centre, block, prop.minBand + i % (prop.maxBand - prop.minBand + 1));
                }
                break;
            case PropArea.Camp:
                Tile(centre, new Vector2(block * 0.8f, block * 0.8f), theme.yard, 0.01f);
                PlaceLandmark(area, centre, block);
                ScatterAll(area, centre, inner);
                break;
            case PropArea.Rooms:
                Tile(centre, new Vector2(block, block), theme.yard, 0.01f);
                var rug = theme.accents[(int)MathF.Abs(centre.X * 7f + centre.Y * 3f) % theme.accents.Length];
                Tile(centre, new Vector2(block * 0.55f, block * 0.4f), rug, 0.02f);
                PlaceLandmark(area, centre, block);
                ScatterAll(area, centre, inner);
                break;
        }
    }

    /// <summary>
    /// How many of a kind a block gets: six small things or two big ones at a weight of 1, and a rarer kind now and
    /// then (a weight of 0.25 puts a big thing in one block of two).
    /// </summary>
    private int Count(PropSpec prop)
    {
        var expected = (prop.maxBand >= 5 ? 2f : 6f) * prop.weight;
        var whole = (int)expected;
        return whole + (random.NextDouble() < expected - whole ? 1 : 0);
    }

    /// <summary>Only what floats goes on a lake's water; the rest keeps its whole footprint on dry ground.</summary>
    private bool AstrayOnWater(PropSpec prop, Vector2 at, float size) =>
        prop.area != PropArea.Lake && waters.Any(w => MathF.Abs(at.X - w.centre.X) < w.half + size / 2f && MathF.Abs(at.Y - w.centre.Y) < w.half + size / 2f);

    private void ScatterAll(PropArea area, Vector2 centre, float extent, bool parked = true)
    {
        foreach (var prop in Furnishing(area).Where(p => parked || !IsParked(p)))
            Scatter(prop, centre, extent, Count(prop));
    }

    private static bool IsParked(PropSpec prop) => prop.group == "cars";

    /// <summary>Two rows of bays with the car park's vehicles nose to the lines, a little askew.</summary>
    private void ParkVehicles(Vector2 centre, float block)
    {
        var vehicles = Furnishing(PropArea.CarPark).Where(IsParked).ToList();
        if (vehicles.Count == 0) return;
        var longest = vehicles.Max(v => SizeRange(v.maxBand).max);
        var bay = longest * 0.62f;
        var bays = Math.Max(1, (int)(block * 0.86f / bay));
        var rows = Math.Max(1, (int)(block * 0.9f / (longest * 1.4f)));
        // Kinds take turns by weight, so every kind the tasks count is parked in its share.
        var parked = new float[vehicles.Count];
        var total = vehicles.Sum(v => v.weight);
        for (var r = 0; r < rows; r++)
        {
            var z = centre.Y + (r - (rows - 1) / 2f) * block * 0.9f / rows;
            for (var i = 0; i <= bays; i++)
            {
                var x = centre.X + (i - bays / 2f) * bay;
                Tile(new Vector2(x, z), new Vector2(longest * 0.05f, longest * 0.9f), theme.paint, 0.02f);
                if (i == bays || random.Next(8) == 0) continue;
                for (var j = 0; j < vehicles.Count; j++) parked[j] += vehicles[j].weight / total;
                var k = Enumerable.Range(0, vehicles.Count).MaxBy(j => parked[j]);
                parked[k] -= 1f;
                var prop = vehicles[k];
                var band = random.Next(prop.minBand, prop.maxBand + 1);
                var (at, size) = (new Vector2(x + bay / 2f, z), SizeIn(band));
                // A bay too near a spawn point's clearing stays empty.
                if (clearings.Any(c => Vector2.Distance(c, at) < SpawnClearance + Reach(size))) continue;
                Add(prop, Pick(prop.colors), at, (r % 2 == 1 ? 180f : 0f) + Uniform(-6f, 6f), size, band, claim: true);
            }
        }
    }

    /// <summary>A free place on the sand between a lake's water and its block's edge.</summary>
    private void OnShore(PropSpec prop, Vector2 centre, float block, int band)
    {
        for (var attempt = 0; attempt < 24; attempt++)
        {
            var t = Uniform(-block * 0.44f, block * 0.44f);
            var across = Uniform(block * 0.37f, block * 0.45f);
            var at = random.Next(4) switch
            {
                0 => new Vector2(t, across),
                1 => new Vector2(t, -across),
                2 => new Vector2(across, t),
                _ => new Vector2(-across, t),
            };
            var yaw = MathF.Atan2(-at.X, -at.Y) * 180f / MathF.PI;
            if (TryPlace(prop, centre + at, yaw, band)) return;
        }
    }

    /// <summary>Kerbs along the roads, dashes down their middles and crossings at the junctions, as the theme has them.</summary>
    private void MarkRoads(float pitch, float road, float half)
    {
        if (theme.roadMarks == RoadMarks.None) return;
        var lines = new[] { -pitch / 2f, pitch / 2f };
        var spans = new[] { (-half, -pitch / 2f - road / 2f), (-pitch / 2f + road / 2f, pitch / 2f - road / 2f), (pitch / 2f + road / 2f, half) };
        var kerb = road * 0.08f;
        var dash = road * 0.35f;
        foreach (var line in lines)
            foreach (var (a, b) in spans)
            {
                var (mid, length) = ((a + b) / 2f, b - a);
                if (theme.roadMarks.HasFlag(RoadMarks.Kerbs))
                    foreach (var side in new[] { -1f, 1f })
                    {
                        var across = line + side * (road / 2f - kerb / 2f);
                        Tile(new Vector2(across, mid), new Vector2(kerb, length), theme.kerb, 0.045f);
                        Tile(new Vector2(mid, across), new Vector2(length, kerb), theme.kerb, 0.045f);
                    }
                if (theme.roadMarks.HasFlag(RoadMarks.LaneMarks))
                    for (var t = a + dash; t + dash < b; t += 2f * dash)
                    {
                        Tile(new Vector2(line, t + dash / 2f), new Vector2(road * 0.05f, dash), theme.paint, 0.05f);
                        Tile(new Vector2(t + dash / 2f, line), new Vector2(dash, road * 0.05f), theme.paint, 0.05f);
                    }
            }
        if (!theme.roadMarks.HasFlag(RoadMarks.Zebras)) return;
        var depth = road * 0.3f;
        const int stripes = 6;
        foreach (var x in lines)
            foreach (var z in lines)
                foreach (var side in new[] { -1f, 1f })
                {
                    var off = road / 2f + depth * 0.7f;
                    for (var i = 0; i < stripes; i++)
                    {
                        var across = (i + 0.5f) / stripes * road * 0.84f - road * 0.42f;
                        Tile(new Vector2(x + across, z + side * off), new Vector2(road * 0.07f, depth), theme.paint, 0.05f);
                        Tile(new Vector2(x + side * off, z + across), new Vector2(depth, road * 0.07f), theme.paint, 0.05f);
                    }
                }
    }

    private void Tile(Vector2 centre, Vector2 size, Color color, float lift) => map.ground.Add(new GroundTile(centre, size, color, lift));
}
