using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// What flies with a reward, registered under "Prefabs/": the extra coin found while eating ("additionalHoin"),
/// the icons of the boosters that can drop ("boostersIco/" + booster), and the coin of a reward card ("hoin").
/// Coins are gold discs with a darker rim; a booster's icon is a rounded square in its colour with its glyph.
/// </summary>
public static class RewardTemplates
{
    public static readonly Color Gold = Color.FromHex("#F5C542");
    public static readonly Color GoldRim = Color.FromHex("#C9962A");

    /// <summary>The size of a coin and of a booster icon on the counters, in reference units.</summary>
    public const float IconSize = 56f;

    /// <summary>The boosters that can drop, in their drop order.</summary>
    public static readonly Boosters[] Droppable =
        [Boosters.Speed, Boosters.RewardUp, Boosters.Magneto, Boosters.Immortal, Boosters.Autoplay, Boosters.Freeze, Boosters.Vampire];

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Register()
    {
        Resources.Register(FoundationAssets.PrefabsFolder + nameof(PrefabsContainer.additionalHoin),
            () => new Template(nameof(PrefabsContainer.additionalHoin), ExtraCoin));
        Resources.Register(FoundationAssets.PrefabsFolder + nameof(PrefabsContainer.hoin),
            () => new Template(nameof(PrefabsContainer.hoin), RewardCoin));
        foreach (var booster in Droppable)
        {
            var which = booster;
            Resources.Register(FoundationAssets.PrefabsFolder + nameof(PrefabsContainer.boostersIco) + "/" + booster,
                () => new Template(which.ToString(), () => BoosterIcon(which)));
        }
    }

    /// <summary>A gold disc with a darker rim, <paramref name="size"/> across, centred on its anchor.</summary>
    public static RectTransform Coin(string name, Transform? parent, Vector2 position, float size)
    {
        var rim = UiKit.Box(name, parent, Middle, position, new Vector2(size), GoldRim, size / 2f);
        var face = UiKit.Box("Face", rim.transform, Middle, Vector2.Zero, new Vector2(size * 0.78f), Gold, size * 0.39f);
        face.raycastTarget = false;
        return rim.rectTransform;
    }

    private static GameObject ExtraCoin()
    {
        var coin = Coin("AdditionalHoin", null, Vector2.Zero, IconSize);
        coin.localScale = new Vector3(0.2f, 0.2f, 1f);
        coin.gameObject.AddComponent<AdditionalHoinControl>().jumpPower = 150;
        return coin.gameObject;
    }

    private static GameObject RewardCoin()
    {
        var coin = Coin("Hoin", null, Vector2.Zero, IconSize);
        coin.gameObject.AddComponent<MoveHoinToHoins>();
        return coin.gameObject;
    }

    /// <summary>The booster's icon; the drop names it after the booster, which is how the drop knows what it gives.</summary>
    public static RectTransform Icon(string name, Transform? parent, Boosters booster, Vector2 position, float size)
    {
        var box = UiKit.Box(name, parent, Middle, position, new Vector2(size), BoosterLook.Colour(booster), size * 0.25f);
        var glyph = UiKit.Fill("Glyph", box.transform, BoosterLook.Glyph(booster), size * 0.6f);
        glyph.wrap = false;
        glyph.color = booster == Boosters.RewardUp ? MatchFormKit.Ink : Color.white;
        return box.rectTransform;
    }

    private static GameObject BoosterIcon(Boosters booster)
    {
        var icon = Icon(booster.ToString(), null, booster, Vector2.Zero, IconSize);
        icon.localScale = new Vector3(0.5f, 0.5f, 1f);
        icon.gameObject.AddComponent<AdditionalBoosterControl>();
        return icon.gameObject;
    }
}
