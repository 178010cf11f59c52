using Sinkhole.Engine;

namespace TimeEvents;

/// <summary>The event objects the maps may show, each drawn in proportion to its weight.</summary>
public sealed class ObjectsBase : ScriptableObject
{
    public EventObject[] _objects = [];

    /// <summary>Each object's index as many times as its weight, in order.</summary>
    public int[] GetObjectsId()
    {
        var ids = new List<int>();
        for (var i = 0; i < _objects.Length; i++)
            for (var n = 0; n < _objects[i].possibility; n++) ids.Add(i);
        return ids.ToArray();
    }

    /// <summary>A template drawn by weight; none when no object has any weight.</summary>
    public Template? GetObject()
    {
        var ids = GetObjectsId();
        return ids.Length == 0 ? null : _objects[ids[RandomSource.Range(0, ids.Length)]].template;
    }
}
