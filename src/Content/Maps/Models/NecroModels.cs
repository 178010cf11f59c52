/*
 * Turns a model name into a low-poly mesh in a caller's colour. Creating the table builds no mesh:
 * a caller looks a name up, calls the function with a colour, and the function chains shapes onto
 * a new ShapeKit and ends with Build. The mausoleum is the exception, handing the work to
 * GoblinsModels.Hall with a darker second colour. The undead also depends on GoblinsModels for its
 * bone colour.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Necro's models: dead trees, the undead, braziers, crypts and the mausoleum.</summary>
internal static class NecroModels
{
    private static readonly Color Ember = Color.FromHex("#8CFF5A");

    /// <summary>
    /// The passed colour doesn't tint everything: on the undead it reaches just the torso, and the
    /// brazier's flames keep Ember and yellow. Thin details stand slightly proud of the wall behind
    /// them so they aren't buried. The crypt's front is at z 0.45, and its door, centred at 0.455
    /// and 0.02 thick, ends at 0.465.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Color, Mesh>> Builders = new Dictionary<string, Func<Color, Mesh>>
    {
        ["deadtree"] = c => new ShapeKit()
            .Cylinder(new Vector3(0, 0.5f, 0), 0.16f, 1f, c, 6)
            .Tilted(new Vector3(0.18f, 0.8f, 0), new Vector3(0.07f, 0.5f, 0.07f), new Vector3(0, 0, -45f), c)
            .Tilted(new Vector3(-0.16f, 0.95f, 0.05f), new Vector3(0.06f, 0.44f, 0.06f), new Vector3(10f, 0, 40f), c)
            .Tilted(new Vector3(0, 1.1f, -0.14f), new Vector3(0.05f, 0.36f, 0.05f), new Vector3(-40f, 0, 0), c)
            .Build("deadtree"),
        ["undead"] = c => new ShapeKit()
            .Box(new Vector3(-0.1f, 0.3f, 0), new Vector3(0.12f, 0.6f, 0.14f), GoblinsModels.Bone * 0.8f)
            .Box(new Vector3(0.1f, 0.3f, 0), new Vector3(0.12f, 0.6f, 0.14f), GoblinsModels.Bone * 0.8f)
            .Box(new Vector3(0, 0.9f, 0), new Vector3(0.42f, 0.6f, 0.22f), c)
            .Tilted(new Vector3(-0.28f, 1.0f, 0.2f), new Vector3(0.1f, 0.1f, 0.5f), Vector3.Zero, GoblinsModels.Bone * 0.8f)
            .Tilted(new Vector3(0.28f, 1.0f, 0.2f), new Vector3(0.1f, 0.1f, 0.5f), Vector3.Zero, GoblinsModels.Bone * 0.8f)
            .Sphere(new Vector3(0, 1.36f, 0), new Vector3(0.32f, 0.34f, 0.32f), GoblinsModels.Bone)
            .Build("undead"),
        ["brazier"] = c => new ShapeKit()
            .Cylinder(new Vector3(0, 0.3f, 0), 0.16f, 0.6f, c, 6)
            .Cylinder(new Vector3(0, 0.64f, 0), 0.8f, 0.16f, c, 8)
            .Cone(new Vector3(0, 0.9f, 0), 0.5f, 0.5f, Ember, 6)
            .Cone(new Vector3(0.05f, 0.88f, 0.05f), 0.3f, 0.4f, Palette.Yellow, 5)
            .Build("brazier"),
        ["crypt"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.3f, 0), new Vector3(0.8f, 0.6f, 0.9f), c)
            .Roof(new Vector3(0, 0.6f, 0), new Vector3(0.9f, 0.3f, 1f), c * 0.8f, ridgeAlongZ: true)
            .Box(new Vector3(0, 0.22f, 0.455f), new Vector3(0.3f, 0.44f, 0.02f), Palette.Black)
            .Box(new Vector3(0, 1.0f, 0.3f), new Vector3(0.05f, 0.24f, 0.05f), c * 0.8f)
            .Box(new Vector3(0, 1.04f, 0.3f), new Vector3(0.16f, 0.05f, 0.05f), c * 0.8f)
            .Build("crypt"),
        ["mausoleum"] = c => GoblinsModels.Hall(c, c * 0.75f, horns: false),
    };
}
