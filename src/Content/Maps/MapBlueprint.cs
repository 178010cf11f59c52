using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// One object to place: which model, what tasks count it as, where, how big (its eaten size in units), and for a
/// mover the index of its path in <see cref="MapBlueprint.paths"/> and the node it heads for first.
/// </summary>
public sealed record PropPlacement(
    string model,
    string baseType,
    string color,
    string group,
    Vector3 position,
    float yawDegrees,
    float size,
    int sizeBand,
    bool edible,
    int path = -1,
    int pathStart = 0);

/// <summary>A flat ground tile: grass, field, yard or road, a little above the one below it.</summary>
public sealed record GroundTile(Vector2 centre, Vector2 size, Color color, float lift);

/// <summary>A generated map: ground, objects, paths for moving objects, spawn points and the walls around it.</summary>
public sealed class MapBlueprint
{
    public required float halfExtent { get; init; }
    public List<GroundTile> ground { get; } = new();
    public List<PropPlacement> props { get; } = new();
    public List<Vector3[]> paths { get; } = new();
    public List<Vector3> spawnPoints { get; } = new();
    public List<(Vector3 centre, Vector3 size)> walls { get; } = new();
}
