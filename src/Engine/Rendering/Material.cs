namespace Sinkhole.Engine;

public enum RenderQueue { Opaque, Transparent }

/// <summary>How a mesh is coloured: a base colour times an optional texture, lit or unlit, opaque or blended.</summary>
public sealed class Material
{
    public Material(Color color) => this.color = color;

    public Material() : this(Color.white) { }

    public string name { get; set; } = "";

    public Color color { get; set; }

    /// <summary>
    /// A picture laid on the mesh by its uvs ((0, 0) the picture's bottom-left corner) and multiplied with the
    /// colour: a sprite or a render texture. None: the colour alone.
    /// </summary>
    public Texture? mainTexture { get; set; }

    /// <summary>Unlit materials ignore the light (hole interiors, shadows, markers).</summary>
    public bool unlit { get; set; }

    public RenderQueue queue { get; set; } = RenderQueue.Opaque;

    /// <summary>Draws both faces (for thin or open shapes).</summary>
    public bool doubleSided { get; set; }

    public Material Clone() => (Material)MemberwiseClone();
}
