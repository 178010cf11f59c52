namespace Sinkhole.Engine;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? mesh { get; set; }

    public Material? material { get; set; }

    public bool castShadow { get; set; } = true;

    public bool IsVisible => isActiveAndEnabled && mesh != null && material != null;
}
