namespace Sinkhole.Engine;

/// <summary>
/// Draws a mesh with its materials at its object's transform. Materials can be swapped at any time, the next
/// frame shows them. A mesh has one set of triangles, so each further material draws the whole mesh again over
/// the first (an outline or a see-through layer on top).
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private Material?[] materialArray = Array.Empty<Material?>();

    public Mesh? mesh { get; set; }

    /// <summary>The first material; setting it replaces the first and keeps any others.</summary>
    public Material? material
    {
        get => materialArray.Length > 0 ? materialArray[0] : null;
        set
        {
            if (materialArray.Length == 0)
            {
                if (value != null) materialArray = new[] { value };
                return;
            }
            if (value == null && materialArray.Length == 1)
            {
                materialArray = Array.Empty<Material?>();
                return;
            }
            materialArray = (Material?[])materialArray.Clone();
            materialArray[0] = value;
        }
    }

    /// <summary>
    /// All the materials, drawn in order. Reading gives a copy of the list (the materials themselves are
    /// shared, so changing one changes what is drawn); assigning replaces the list.
    /// </summary>
    public Material?[] materials
    {
        get => (Material?[])materialArray.Clone();
        set => materialArray = value == null ? Array.Empty<Material?>() : (Material?[])value.Clone();
    }

    /// <summary>How many entries <see cref="materials"/> has, without copying it.</summary>
    public int materialCount => materialArray.Length;

    /// <summary>The material at <paramref name="index"/> without copying the list (the window host reads it each frame).</summary>
    public Material? GetMaterial(int index) => index >= 0 && index < materialArray.Length ? materialArray[index] : null;

    public bool castShadow { get; set; } = true;

    /// <summary>Enabled, active, with a mesh and at least one material to draw it with.</summary>
    public bool IsVisible => isActiveAndEnabled && mesh != null && Array.Exists(materialArray, m => m != null);
}
