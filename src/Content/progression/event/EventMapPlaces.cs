using System.Numerics;
using Sinkhole.Engine;
using TimeEvents;

namespace Sinkhole.Content;

/// <summary>
/// The six places of a map where the winter event's objects appear while the event runs: beside the spawn points,
/// on open ground. The map's blueprint stays as it is; with the event off nothing is added.
/// </summary>
public static class EventMapPlaces
{
    public const int Count = 6;
    public const string RootName = "EventObjects";

    /// <summary>How far from its spawn point a place lies.</summary>
    public const float Offset = 4f;

    public static GameObject? Build(Transform mapRoot, MapBlueprint map)
    {
        if (!DistanceEventActivate.IsEventOn() || map.spawnPoints.Count == 0) return null;
        var objects = Resources.Load<ObjectsBase>(EventAssets.ObjectsPath);
        var root = new GameObject(RootName);
        root.transform.SetParent(mapRoot, false);
        foreach (var at in Places(map))
        {
            var place = new GameObject("EventPlace");
            place.transform.SetParent(root.transform, false);
            place.transform.localPosition = at;
            place.AddComponent<EventMapObject>()._objectsBase = objects;
        }
        return root;
    }

    /// <summary>Around the spawn points in turn, each place a sixth of a turn on from the last.</summary>
    public static IEnumerable<Vector3> Places(MapBlueprint map)
    {
        for (var i = 0; i < Count; i++)
        {
            var spawn = map.spawnPoints[i % map.spawnPoints.Count];
            var angle = i * MathF.Tau / Count;
            yield return new Vector3(spawn.X + MathF.Cos(angle) * Offset, 0f, spawn.Z + MathF.Sin(angle) * Offset);
        }
    }
}
