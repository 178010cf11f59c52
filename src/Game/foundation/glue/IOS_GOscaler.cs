using System.Numerics;
using Sinkhole.Engine;

/// <summary>Another platform's scale of its object; on this one it does nothing.</summary>
public sealed class IOS_GOscaler : MonoBehaviour
{
    public Vector3 scale;
}
