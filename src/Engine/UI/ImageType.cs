namespace Sinkhole.Engine;

public enum ImageType
{
    /// <summary>The sprite (or a plain rectangle) stretched over the element.</summary>
    Simple,

    /// <summary>Nine parts: corners kept at the sprite's border size, edges and middle stretched.</summary>
    Sliced,

    /// <summary>Only a part, by <see cref="Image.fillAmount"/>, from the fill origin.</summary>
    Filled,
}
