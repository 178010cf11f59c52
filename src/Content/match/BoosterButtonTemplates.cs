using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The eight booster buttons a match canvas gets for the chosen boosters, registered as "Prefabs/" + the booster's
/// value name (<c>Speed</c> … <c>Autoplay</c>). For now they are looks only: a round face in the booster's colour
/// with its glyph and a "Fill" ring over it for the reload; what a press does is added on the template root.
/// </summary>
public static class BoosterButtonTemplates
{
    public const float Size = 130f;

    public const string FaceName = "Face";
    public const string GlyphName = "Glyph";
    public const string ReloadName = "Fill";

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>The face inside the rim, a little lighter than the booster's colour.</summary>
    public static Color LitColour(Boosters booster) => Color.Lerp(BoosterLook.Colour(booster), MatchFormKit.White, 0.25f);

    public static void Register()
    {
        foreach (var booster in Enum.GetValues<Boosters>())
        {
            var name = booster.ToString();
            Resources.Register(FoundationAssets.PrefabsFolder + name, () => new Template(name, () => Build(booster)));
        }
    }

    private static GameObject Build(Boosters booster)
    {
        var root = UiKit.Rect(booster.ToString(), null, Middle, Vector2.Zero, new Vector2(Size, Size));
        var face = UiKit.Box(FaceName, root, Middle, Vector2.Zero, new Vector2(Size, Size), BoosterLook.Colour(booster), Size / 2f);
        face.raycastTarget = true;
        UiKit.Box("Rim", face.rectTransform, Middle, Vector2.Zero, new Vector2(Size - 16f, Size - 16f), MatchFormKit.White.WithAlpha(0.25f), (Size - 16f) / 2f);
        var reload = UiKit.Box(ReloadName, face.rectTransform, Middle, Vector2.Zero, new Vector2(Size, Size), Color.black.WithAlpha(0.45f), Size / 2f);
        reload.type = ImageType.Filled;
        reload.fillAmount = 0f;
        var glyph = UiKit.Label(GlyphName, face.rectTransform, Middle, Vector2.Zero, new Vector2(Size, Size), BoosterLook.Glyph(booster), 70f);
        glyph.color = MatchFormKit.White;
        return root.gameObject;
    }
}
