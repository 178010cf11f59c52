using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The points of a path that things drive or walk along, relative to this object's position. Every mover on the
/// path reads this very list, so a mover that turns the list round turns it round for all of them.
/// </summary>
public sealed class Polyline : MonoBehaviour
{
    public List<Vector3> nodes = [new Vector3(-3f, 0f, 0f), new Vector3(3f, 0f, 0f)];
}
