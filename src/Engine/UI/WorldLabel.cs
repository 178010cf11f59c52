using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Text placed in the world: names above holes, "+N" scores. <see cref="fontSize"/> is the em size in world units.
/// It faces the camera, or, with <see cref="faceCamera"/> off, lies in its transform's plane (facing along its
/// forward), as the window's 3D pass may draw it. Until then <see cref="WorldLabels"/> paints every label as
/// screen text at its projected place and size.
/// </summary>
public sealed class WorldLabel : Behaviour
{
    public string text { get; set; } = "";

    public float fontSize { get; set; } = 1f;

    public Color color { get; set; } = Color.white;

    /// <summary>Horizontal alignment about the object's position (the vertical middle of the text sits on it).</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool faceCamera { get; set; } = true;

    protected internal override void OnEnable() => WorldLabels.Current.Add(this);

    protected internal override void OnDisable()
    {
        if (Runtime.HasCurrent) WorldLabels.Current.Remove(this);
    }

    /// <summary>The label's up direction in the world: the camera's for a facing label, else its own.</summary>
    internal Vector3 UpFor(Camera camera) => faceCamera ? camera.transform.up : transform.up;
}
