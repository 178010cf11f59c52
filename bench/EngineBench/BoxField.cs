/*
 * Supplies benchmark scenes whose only variable is the number of boxes. Scene wraps Build in a
 * callback, so no object is created until that callback runs. Build then sets up the camera and
 * light, and lays the boxes row by row on a grid that always fills the same square.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Bench;

/// <summary>A scene of N lit boxes in a square field, all in view of a camera looking down at 55 degrees.</summary>
public static class BoxField
{
    private static readonly Color[] Palette =
    {
        Color.FromHex("#F4F4F0"), Color.FromHex("#2B2B30"), Color.FromHex("#9A9CA3"), Color.FromHex("#E2483D"),
        Color.FromHex("#4CB944"), Color.FromHex("#3C7DDC"), Color.FromHex("#F5C542"), Color.FromHex("#8B5A3C"),
        Color.FromHex("#F28DB8"),
    };

    public static SceneDefinition Scene(int buildIndex, int boxes) =>
        new(buildIndex, $"Boxes{boxes}", $"Bench/Boxes{boxes}", () => Build(boxes));

    private static void Build(int boxes)
    {
        const float fieldSize = 30f;
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.transform.localEulerAngles = new Vector3(55f, 0f, 0f);
        // Needs the rotation set above: backing off 30 units along the view direction keeps the
        // origin, the field's centre, in the middle of the view.
        camera.transform.position = -camera.transform.forward * 30f;

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().intensity = 0.6f;
        sun.transform.localEulerAngles = new Vector3(50f, -35f, 0f);

        // Rounding up leaves room for all: 500 boxes give side 23 and spacing of about 1.3, with
        // the last rows part filled or empty.
        var side = (int)MathF.Ceiling(MathF.Sqrt(boxes));
        var spacing = fieldSize / side;
        // One material per colour, shared by the boxes; box 9 takes the first again.
        var materials = Palette.Select(c => new Material(c)).ToArray();
        for (var i = 0; i < boxes; i++)
        {
            var (row, column) = (i / side, i % side);
            var box = new GameObject($"Box {i}");
            box.transform.position = new Vector3((column + 0.5f) * spacing - fieldSize / 2, spacing * 0.3f, (row + 0.5f) * spacing - fieldSize / 2);
            box.transform.localScale = Vector3.One * spacing * 0.6f;
            box.transform.localEulerAngles = new Vector3(0f, i * 17 % 90, 0f);
            var renderer = box.AddComponent<MeshRenderer>();
            renderer.mesh = Primitives.Box();
            renderer.material = materials[i % materials.Length];
        }
    }
}
