using System.Numerics;
using Sinkhole.Engine;

/// <summary>The square inside the map's walls, on the map's root: no hole's mouth ever leaves it.</summary>
public sealed class MapArea : MonoBehaviour
{
    /// <summary>Half the side of the square, around the object's position.</summary>
    public float halfExtent = 100f;

    /// <summary>A hole's mouth is half its size across from its centre.</summary>
    public const float MouthRadius = 0.5f;

    /// <summary>Puts a hole whose mouth has gone under the walls back, its rim against them.</summary>
    public void Keep(Transform hole)
    {
        var centre = transform.position;
        var p = hole.position;
        var reach = Math.Clamp(halfExtent - MouthRadius * hole.localScale.X, 0f, halfExtent);
        var x = Math.Clamp(p.X, centre.X - reach, centre.X + reach);
        var z = Math.Clamp(p.Z, centre.Z - reach, centre.Z + reach);
        if (x != p.X || z != p.Z) hole.position = new Vector3(x, p.Y, z);
    }
}
