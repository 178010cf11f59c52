using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The menus' buttons: a rounded face in the action's colour with its term's text on it.</summary>
internal static class FormButtons
{
    public static readonly Color Green = Color.FromHex("#4CB944");

    public static Button Text(string name, Transform parent, Vector2 position, Vector2 size, Color face, string term, float fontSize = 52f)
    {
        var box = FormKit.Box(name, parent, position, size, face, size.Y * 0.3f);
        var button = box.gameObject.AddComponent<Button>();
        button.targetGraphic = box;
        FormKit.Text("Label", box.transform, Vector2.Zero, size - new Vector2(24f, 16f), term, fontSize, Color.white);
        box.gameObject.AddComponent<ButtonEffect>();
        return button;
    }
}
