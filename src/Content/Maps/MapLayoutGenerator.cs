using System.Numerics;

namespace Sinkhole.Content;

/// <summary>
/// Lays out a location's map from its theme: a 3x3 grid of blocks divided by roads, each block furnished for its
/// use, small things along the roads, vehicles on the loop round the middle block, people everywhere. Sizes come
/// from the location's level limits so every level finds something to eat. The same seed gives the same map.
/// </summary>
public sealed partial class MapLayoutGenerator
{
    private readonly LocationTheme theme;
    private readonly float[] limits;
    private readonly System.Random random;
    private readonly List<(Vector2 centre, float radius)> occupied = new();
    private readonly List<Vector2> clearings = new();
    private MapBlueprint map = null!;

    public MapLayoutGenerator(LocationTheme theme, IReadOnlyList<float> levelsLimits, int seed)
    {
        if (levelsLimits.Count < 2) throw new ArgumentException("a map needs at least two size bands", nameof(levelsLimits));
        for (var i = 1; i < levelsLimits.Count; i++)
            if (!(levelsLimits[i] > levelsLimits[i - 1]))
                throw new ArgumentException("level limits must increase strictly", nameof(levelsLimits));
        this.theme = theme;
        limits = levelsLimits.ToArray();
        random = new System.Random(seed);
    }

    public float BlockSize => 1.7f * SizeRange(BlockBand()).max;

    public float RoadWidth => 1.9f * SizeRange(Math.Min(5, limits.Length - 1)).max;

    /// <summary>A level-0 hole's size: the first limit times the growth factor every location plays with.</summary>
    public float StartHoleSize => limits[0] * LocationTables.HoleSizeUpKoef;

    /// <summary>
    /// How far round a spawn point the ground is open: nothing a level-0 hole cannot eat lies closer than two of
    /// its widths, so a hole never starts under a car or a building and its first bites are small ones.
    /// </summary>
    public float SpawnClearance => 2f * StartHoleSize;

    /// <summary>How far from its position a placed object may reach, turned any way: half its size's diagonal.</summary>
    public static float Reach(float size) => size * 0.75f;

    public MapBlueprint Generate()
    {
        occupied.Clear();
        clearings.Clear();
        waters.Clear();
        var block = BlockSize;
        var road = RoadWidth;
        var pitch = block + road;
        var half = 1.5f * block + road + 0.6f * block;
        map = new MapBlueprint { halfExtent = half };

        map.ground.Add(new GroundTile(Vector2.Zero, new Vector2(2 * half, 2 * half), theme.grass, 0f));
        foreach (var offset in new[] { -pitch / 2f, pitch / 2f })
        {
            map.ground.Add(new GroundTile(new Vector2(offset, 0), new Vector2(road, 2 * half), theme.road, 0.03f));
            map.ground.Add(new GroundTile(new Vector2(0, offset), new Vector2(2 * half, road), theme.road, 0.04f));
        }
        MarkRoads(pitch, road, half);

        // The spawn points are kept open before anything is placed, so what comes later goes round them.
        clearings.AddRange(SpawnCandidates(pitch, half));

        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var centre = new Vector2((col - 1) * pitch, (1 - row) * pitch);
                Furnish(theme.blockPlan[row * 3 + col], centre, block);
            }

        var loop = Loop(pitch / 2f);
        map.paths.Add(loop);
        PlaceVehicles(loop);
        PlaceRoadside(pitch, road, half);
        PlaceBorder(half, block);
        PlacePeople(half);
        PlaceSmallThings(half);
        PlaceSpawnPoints();
        PlaceWalls(half);
        PlaceWalks();
        return map;
    }

    private void Furnish(PropArea area, Vector2 centre, float block)
    {
        var inner = block * 0.46f;
        switch (area)
        {
            case PropArea.Yard:
                map.ground.Add(new GroundTile(centre, new Vector2(block, block), theme.yard, 0.01f));
                PlaceLandmark(area, centre, block);
                foreach (var prop in Furnishing(PropArea.Yard))
                    Scatter(prop, centre, inner, count: prop.maxBand >= 5 ? 2 : 4);
                break;
            case PropArea.Pasture:
                if (theme.fence != null) FenceRing(centre, inner);
                foreach (var prop in theme.In(PropArea.Pasture))
                    Scatter(prop, centre, inner * 0.85f, count: (int)MathF.Round(5 * prop.weight));
                break;
            case PropArea.Field:
                var stripes = 5;
                for (var i = 0; i < stripes; i++)
                {
                    var z = centre.Y - block / 2f + block * (i + 0.5f) / stripes;
                    map.ground.Add(new GroundTile(new Vector2(centre.X, z), new Vector2(block, block / stripes * 0.9f),
                        i % 2 == 0 ? theme.field : theme.fieldStripe, 0.01f));
                }
                foreach (var prop in theme.In(PropArea.Field))
                    Scatter(prop, centre, inner, count: prop.model == "windmill" ? 1 : 6);
                break;
            case PropArea.Orchard:
                var trees = theme.In(PropArea.Orchard).Where(s => s.group == "NULL" && s.baseType == "trees").ToList();
                for (var i = -1; i <= 1; i++)
                    for (var j = -1; j <= 1; j++)
                        Place(trees[random.Next(trees.Count)], centre + new Vector2(i, j) * inner * 0.62f + Jitter(inner * 0.08f), RandomYaw());
                foreach (var prop in theme.In(PropArea.Orchard).Where(s => s.baseType != "trees"))
                    Scatter(prop, centre, inner, count: 2);
                break;
            default:
                FurnishMore(area, centre, block);
                break;
        }
    }

    private void FenceRing(Vector2 centre, float inner)
    {
        var fence = theme.Named(theme.fence!);
        var color = Pick(fence.colors);
        var segment = SizeRange(fence.minBand).min * 1.2f;
        var count = Math.Max(2, (int)(2 * inner / segment));
        for (var side = 0; side < 4; side++)
            for (var i = 0; i < count; i++)
            {
                // Leave a gate in the middle of the south side.
                if (side == 0 && Math.Abs(i - count / 2) <= 1) continue;
                var t = -inner + (i + 0.5f) * (2 * inner / count);
                var (offset, yaw) = side switch
                {
                    0 => (new Vector2(t, -inner), 0f),
                    1 => (new Vector2(inner, t), 90f),
                    2 => (new Vector2(-t, inner), 180f),
                    _ => (new Vector2(-inner, -t), 270f),
                };
                Add(fence, color, centre + offset, yaw, segment, fence.minBand, claim: false);
            }
    }

    private void PlaceVehicles(Vector3[] loop)
    {
        var vehicles = theme.In(PropArea.Road).ToList();
        if (vehicles.Count == 0) return;
        var perimeter = 0f;
        for (var i = 0; i < loop.Length; i++) perimeter += Vector3.Distance(loop[i], loop[(i + 1) % loop.Length]);
        var count = Math.Max(3, (int)(perimeter / (RoadWidth * 3.5f)));
        for (var k = 0; k < count; k++)
        {
            var prop = WeightedPick(vehicles);
            var (at, yaw, next) = AlongLoop(loop, perimeter * k / count);
            var band = random.Next(prop.minBand, prop.maxBand + 1);
            Add(prop, Pick(prop.colors), new Vector2(at.X, at.Z), yaw, SizeIn(band), band, claim: true, path: 0, pathStart: next);
        }
    }

    private void PlaceRoadside(float pitch, float road, float half)
    {
        var roadside = theme.In(PropArea.Roadside).ToList();
        var step = road * 1.6f;
        foreach (var line in new[] { -pitch / 2f, pitch / 2f })
            for (var t = -half + step; t < half - step; t += step)
            {
                var prop = WeightedPick(roadside);
                var side = random.Next(2) == 0 ? -1f : 1f;
                var offset = side * (road / 2f + SizeRange(prop.maxBand).max * 0.7f);
                TryPlace(prop, new Vector2(line + offset, t), side > 0 ? 270f : 90f);
                prop = WeightedPick(roadside);
                TryPlace(prop, new Vector2(t, line + offset), side > 0 ? 180f : 0f);
            }
    }

    private void PlaceBorder(float half, float block)
    {
        var anywhere = theme.In(PropArea.Anywhere).Where(s => s.group != "people").ToList();
        if (anywhere.Count == 0) return;
        var edge = half - block * 0.3f;
        for (var k = 0; k < 40; k++)
        {
            var prop = WeightedPick(anywhere);
            var t = (float)random.NextDouble() * 2f * edge - edge;
            var at = (k % 4) switch
            {
                0 => new Vector2(t, edge),
                1 => new Vector2(t, -edge),
                2 => new Vector2(edge, t),
                _ => new Vector2(-edge, t),
            };
            TryPlace(prop, at + Jitter(block * 0.15f), RandomYaw());
        }
    }

    private void PlacePeople(float half)
    {
        foreach (var prop in theme.In(PropArea.Anywhere).Where(s => s.group == "people"))
            for (var k = 0; k < 30; k++)
                TryPlace(prop, new Vector2(Uniform(-half * 0.9f, half * 0.9f), Uniform(-half * 0.9f, half * 0.9f)), RandomYaw());
    }

    /// <summary>
    /// Small things of the first band scattered round every spawn point and over the whole map, so a new hole
    /// finds its first bites within seconds wherever it starts, and a small hole always has something in reach.
    /// </summary>
    private void PlaceSmallThings(float half)
    {
        var small = theme.props.Where(p => p.minBand == 0 && p.weight > 0 && p.edible).ToList();
        if (small.Count == 0) return;
        var reach = RoadWidth * 1.2f;
        foreach (var spawn in clearings)
            for (var k = 0; k < 10; k++)
                TryPlace(WeightedPick(small), spawn + new Vector2(Uniform(-reach, reach), Uniform(-reach, reach)), RandomYaw(), 0);
        for (var k = 0; k < 60; k++)
            TryPlace(WeightedPick(small), new Vector2(Uniform(-half * 0.92f, half * 0.92f), Uniform(-half * 0.92f, half * 0.92f)), RandomYaw(), 0);
    }

    /// <summary>
    /// Keeps the spawn points whose ground stayed open: a theme may place a fixed object (a building, an orchard's
    /// tree) or run a vehicle's path where the clearing was meant to be, and such a point is left out.
    /// </summary>
    private void PlaceSpawnPoints()
    {
        foreach (var p in clearings.Where(IsOpen)) map.spawnPoints.Add(new Vector3(p.X, 0, p.Y));
    }

    /// <summary>Nothing a level-0 hole cannot eat stands, or drives by, within the clearance of the point.</summary>
    private bool IsOpen(Vector2 point) => OpenAround(map, new Vector3(point.X, 0f, point.Y), SpawnClearance);

    /// <summary>Whether no object bigger than the first band lies, or passes on its path, within a distance of a point.</summary>
    private static bool OpenAround(MapBlueprint map, Vector3 point, float clearance)
    {
        var at = new Vector2(point.X, point.Z);
        foreach (var prop in map.props)
        {
            if (prop.sizeBand == 0 && prop.edible) continue;
            var reach = clearance + Reach(prop.size);
            if (prop.path >= 0 && prop.path < map.paths.Count)
            {
                if (DistanceToLoop(map.paths[prop.path], at) < reach) return false;
            }
            else if (Vector2.Distance(new Vector2(prop.position.X, prop.position.Z), at) < reach) return false;
        }
        return true;
    }

    private static float DistanceToLoop(Vector3[] loop, Vector2 point)
    {
        var best = float.MaxValue;
        for (var i = 0; i < loop.Length; i++)
        {
            var a = new Vector2(loop[i].X, loop[i].Z);
            var b = new Vector2(loop[(i + 1) % loop.Length].X, loop[(i + 1) % loop.Length].Z);
            var ab = b - a;
            var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(point, a + ab * t));
        }
        return best;
    }

    /// <summary>
    /// Two points on each of the eight road ends that run from the vehicles' loop out to the edge of the map: open
    /// asphalt, clear of the loop's traffic, of the blocks and of the border's trees.
    /// </summary>
    private static List<Vector2> SpawnCandidates(float pitch, float half)
    {
        var d = pitch / 2f;
        var points = new List<Vector2>();
        foreach (var share in new[] { 0.35f, 0.65f })
        {
            var t = d + (half - d) * share;
            foreach (var line in new[] { -d, d })
                foreach (var end in new[] { -t, t })
                {
                    points.Add(new Vector2(line, end));
                    points.Add(new Vector2(end, line));
                }
        }
        return points;
    }

    private void PlaceWalls(float half)
    {
        const float thickness = 4f;
        const float height = 30f;
        map.walls.Add((new Vector3(0, height / 2, half + thickness / 2), new Vector3(2 * half + 2 * thickness, height, thickness)));
        map.walls.Add((new Vector3(0, height / 2, -half - thickness / 2), new Vector3(2 * half + 2 * thickness, height, thickness)));
        map.walls.Add((new Vector3(half + thickness / 2, height / 2, 0), new Vector3(thickness, height, 2 * half)));
        map.walls.Add((new Vector3(-half - thickness / 2, height / 2, 0), new Vector3(thickness, height, 2 * half)));
    }

    private void Scatter(PropSpec prop, Vector2 centre, float extent, int count)
    {
        // Bands take turns so a block offers every size its kinds come in.
        var span = prop.maxBand - prop.minBand + 1;
        for (var i = 0; i < count; i++)
            for (var attempt = 0; attempt < 24; attempt++)
                if (TryPlace(prop, centre + new Vector2(Uniform(-extent, extent), Uniform(-extent, extent)), RandomYaw(), prop.minBand + i % span))
                    break;
    }

    private void Place(PropSpec prop, Vector2 at, float yaw)
    {
        var band = random.Next(prop.minBand, prop.maxBand + 1);
        Add(prop, Pick(prop.colors), at, yaw, SizeIn(band), band, claim: true);
    }

    private bool TryPlace(PropSpec prop, Vector2 at, float yaw, int band = -1)
    {
        if (band < 0) band = random.Next(prop.minBand, prop.maxBand + 1);
        var size = SizeIn(band);
        if (occupied.Any(o => Vector2.Distance(o.centre, at) < o.radius + size * 0.6f) || AstrayOnWater(prop, at, size)) return false;
        if ((band > 0 || !prop.edible) && clearings.Any(c => Vector2.Distance(c, at) < SpawnClearance + Reach(size))) return false;
        Add(prop, Pick(prop.colors), at, yaw, size, band, claim: true);
        return true;
    }

    private void Add(PropSpec prop, string color, Vector2 at, float yaw, float size, int band, bool claim, int path = -1, int pathStart = 0)
    {
        if (claim) occupied.Add((at, size * 0.6f));
        map.props.Add(new PropPlacement(prop.model, prop.baseType, color, prop.group, new Vector3(at.X, 0, at.Y), yaw, size, band, prop.edible, path, pathStart));
    }

    /// <summary>Sizes within a band lie strictly between its limit and the next, so the eaten level is the band.</summary>
    private (float min, float max) SizeRange(int band)
    {
        band = Math.Clamp(band, 0, limits.Length - 1);
        var min = limits[band];
        var max = band + 1 < limits.Length ? limits[band + 1] : limits[band] * 1.25f;
        return (min + (max - min) * 0.08f, min + (max - min) * 0.92f);
    }

    private float SizeIn(int band)
    {
        var (min, max) = SizeRange(band);
        return Uniform(min, max);
    }

    private static Vector3[] Loop(float d) => new[]
    {
        new Vector3(-d, 0, -d), new Vector3(d, 0, -d), new Vector3(d, 0, d), new Vector3(-d, 0, d),
    };

    private static (Vector3 at, float yaw, int next) AlongLoop(Vector3[] loop, float distance)
    {
        for (var i = 0; ; i = (i + 1) % loop.Length)
        {
            var a = loop[i];
            var b = loop[(i + 1) % loop.Length];
            var length = Vector3.Distance(a, b);
            if (distance <= length)
            {
                var dir = (b - a) / length;
                return (a + dir * distance, MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI, (i + 1) % loop.Length);
            }
            distance -= length;
        }
    }

    private PropSpec WeightedPick(IReadOnlyList<PropSpec> specs)
    {
        var total = specs.Sum(s => s.weight);
        var roll = (float)random.NextDouble() * total;
        foreach (var s in specs)
        {
            roll -= s.weight;
            if (roll <= 0) return s;
        }
        return specs[^1];
    }

    private string Pick(string[] options) => options[random.Next(options.Length)];

    private float Uniform(float min, float max) => min + (float)random.NextDouble() * (max - min);

    private Vector2 Jitter(float amount) => new(Uniform(-amount, amount), Uniform(-amount, amount));

    private float RandomYaw() => Uniform(0f, 360f);
}
