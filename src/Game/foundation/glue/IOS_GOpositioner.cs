using System.Numerics;
using Sinkhole.Engine;

/// <summary>Another platform's placement of its object; on this one it leaves the object where the layout put it.</summary>
public sealed class IOS_GOpositioner : MonoBehaviour
{
    public Vector2 iosPosition;

    public Vector2 iosAllAspectsPosition;

    public Vector2 anchorMax;

    public Vector2 anchorMin;

    public bool isAdvancedPosition;

    public bool isIOS;
}
