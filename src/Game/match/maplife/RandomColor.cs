using Sinkhole.Engine;

/// <summary>A lamp that lights in a colour of its list, picked when it starts: the glow of its lit part.</summary>
public sealed class RandomColor : MonoBehaviour
{
    /// <summary>The lamp's glowing part: its light, or else its renderer, takes the colour.</summary>
    public GameObject? lightObject;

    public Color[] colorList = [];

    protected override void Start()
    {
        if (lightObject is not { IsAlive: true } lamp || colorList.Length == 0) return;
        var color = colorList[RandomSource.Range(0, colorList.Length)];
        if (lamp.GetComponent<Light>() is { } light) light.color = color;
        else if (lamp.GetComponent<MeshRenderer>() is { material: { } material } renderer)
        {
            // Lamps share their material; each takes a copy of its own.
            var own = material.Clone();
            own.color = color;
            renderer.material = own;
        }
    }
}
