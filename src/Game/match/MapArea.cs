using System.Numerics;
using Sinkhole.Engine;

/// <summary>The square inside the map's walls, on the map's root: the player's hole never leaves it.</summary>
public sealed class MapArea : MonoBehaviour
{
    /// <summary>Half the side of the square, around the object's position.</summary>
    public float halfExtent = 100f;

    /// <summary>Puts a hole that has gone past the walls back against them.</summary>
    public void Keep(Transform hole)
    {
        var centre = transform.position;
        var p = hole.position;
        var x = Math.Clamp(p.X, centre.X - halfExtent, centre.X + halfExtent);
        var z = Math.Clamp(p.Z, centre.Z - halfExtent, centre.Z + halfExtent);
        if (x != p.X || z != p.Z) hole.position = new Vector3(x, p.Y, z);
    }
}
