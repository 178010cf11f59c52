using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The eight booster buttons a match canvas gets for the chosen boosters, registered as "Prefabs/" + the booster's
/// value name (<c>Speed</c> … <c>Autoplay</c>): a round face in the booster's colour with its glyph, the stock count
/// on a badge at the top right, and over the face the loader that covers it while the booster works (bright, with
/// the seconds left) and while it reloads (dark, receding). The RewardUp button says how many more coins it brings
/// instead of counting seconds.
/// </summary>
public static class BoosterButtonTemplates
{
    public const float Size = 130f;

    public const string FaceName = "Face";
    public const string GlyphName = "Glyph";
    public const string ReloadName = "Fill";
    public const string SecondsName = "Seconds";
    public const string CountName = "Count";
    public const string RewardTextName = "RewardText";

    /// <summary>The loader while the booster works: a bright veil the dark seconds stand out on.</summary>
    public static readonly Color WorkingCover = Color.white.WithAlpha(0.7f);

    /// <summary>The loader while it reloads or is spent.</summary>
    public static readonly Color IdleCover = Color.black.WithAlpha(0.5f);

    public static readonly Color SecondsColour = MatchFormKit.Ink;

    private const int Pixels = 130;
    private const float Ring = 9f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private static readonly Dictionary<(Boosters, bool), Sprite> Faces = new();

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
        var face = UiKit.Box(FaceName, root, Middle, Vector2.Zero, new Vector2(Size, Size), Color.white);
        face.sprite = FaceSprite(booster, working: false);
        face.raycastTarget = true;
        UiKit.Box("Rim", face.rectTransform, Middle, Vector2.Zero, new Vector2(Size - 16f, Size - 16f), MatchFormKit.White.WithAlpha(0.25f), (Size - 16f) / 2f);
        var rewardUp = booster == Boosters.RewardUp;
        var glyph = UiKit.Label(GlyphName, face.rectTransform, Middle, new Vector2(0f, rewardUp ? 22f : 0f), new Vector2(Size, rewardUp ? 70f : Size),
            BoosterLook.Glyph(booster), rewardUp ? 52f : 70f);
        glyph.color = MatchFormKit.White;
        Label? rewardText = null;
        if (rewardUp)
        {
            rewardText = UiKit.Label(RewardTextName, face.rectTransform, Middle, new Vector2(0f, -28f), new Vector2(Size - 30f, 52f), "", 22f);
            rewardText.lineSpacing = 0.9f;
            rewardText.color = MatchFormKit.White;
            rewardText.gameObject.AddComponent<SetRewardUpBoosterText>();
        }

        var loader = UiKit.Box(ReloadName, face.rectTransform, Middle, Vector2.Zero, new Vector2(Size, Size), IdleCover, Size / 2f);
        loader.type = ImageType.Filled;
        loader.fillMethod = FillMethod.Vertical;
        loader.fillAmount = 0f;
        Label? seconds = null;
        if (!rewardUp)
        {
            seconds = UiKit.Label(SecondsName, face.rectTransform, Middle, Vector2.Zero, new Vector2(Size, Size), "", 72f);
            seconds.wrap = false;
            seconds.color = SecondsColour;
        }

        var badge = UiKit.Box("Badge", root, new Vector2(1f, 1f), new Vector2(6f, 6f), new Vector2(46f, 46f), MatchFormKit.Ink, 23f);
        var count = UiKit.Label(CountName, badge.rectTransform, Middle, Vector2.Zero, new Vector2(46f, 46f), "0", 28f);
        count.wrap = false;
        count.color = MatchFormKit.White;

        var button = root.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        root.gameObject.AddComponent<ButtonEffect>();
        var (component, press) = Behaviour(root.gameObject, booster);
        component.boosters = booster;
        component.text = count;
        component.loader = loader;
        component.timeText = seconds;
        component.thisImage = face;
        component.activeImage = FaceSprite(booster, working: true);
        component.notActiveImage = face.sprite;
        component.activeLoaderColor = WorkingCover;
        component.notActiveLoaderColor = IdleCover;
        component.activeText = SecondsColour;
        component.notActiveText = MatchFormKit.White;
        button.onClick.AddListener(press);
        return root.gameObject;
    }

    private static (BoosterButton component, Action press) Behaviour(GameObject root, Boosters booster)
    {
        switch (booster)
        {
            case Boosters.Speed: { var b = root.AddComponent<SpeedBooster>(); return (b, b.SpeedUp); }
            case Boosters.Freeze: { var b = root.AddComponent<FreezeBooster>(); return (b, b.Freeze); }
            case Boosters.Magneto: { var b = root.AddComponent<MagnetoBooster>(); return (b, b.Magneto); }
            case Boosters.Killer: { var b = root.AddComponent<KillerBooster>(); return (b, b.Killer); }
            case Boosters.RewardUp: { var b = root.AddComponent<RewardUpBooster>(); return (b, b.RewardUp); }
            case Boosters.Immortal: { var b = root.AddComponent<ImmortalBooster>(); return (b, b.Immortal); }
            case Boosters.Vampire: { var b = root.AddComponent<VampireBooster>(); return (b, b.Vampire); }
            default: { var b = root.AddComponent<AutoplayBooster>(); return (b, b.Autoplay); }
        }
    }

    /// <summary>
    /// The round face in the booster's colour; at work it wears a white ring round its edge.
    /// </summary>
    public static Sprite FaceSprite(Boosters booster, bool working)
    {
        lock (Faces)
        {
            if (Faces.TryGetValue((booster, working), out var made)) return made;
            var (r, g, b, _) = BoosterLook.Colour(booster).ToBytes();
            var pixels = new byte[Pixels * Pixels * 4];
            var c = Pixels / 2f;
            for (var y = 0; y < Pixels; y++)
            for (var x = 0; x < Pixels; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c));
                var a = Math.Clamp(c - d + 0.5f, 0f, 1f);
                var onRing = working && d > c - Ring;
                var i = (y * Pixels + x) * 4;
                pixels[i] = onRing ? (byte)255 : r;
                pixels[i + 1] = onRing ? (byte)255 : g;
                pixels[i + 2] = onRing ? (byte)255 : b;
                pixels[i + 3] = (byte)(a * 255f);
            }
            made = new Sprite($"{booster}{(working ? "Working" : "Idle")}", Pixels, Pixels, pixels);
            Faces[(booster, working)] = made;
            return made;
        }
    }
}
