using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The respawn countdown ("Prefabs/deathmatchTimer"), shown while the player's hole waits to come back after a
/// rival ate it in a mode where eaten holes return.
/// </summary>
public static class RivalTemplates
{
    public const string DeathmatchTimerPath = FoundationAssets.PrefabsFolder + nameof(PrefabsContainer.deathmatchTimer);

    public static void Register() =>
        Resources.Register(DeathmatchTimerPath, () => new Template(nameof(PrefabsContainer.deathmatchTimer), RespawnCountdown));

    /// <summary>A panel in the middle of the screen saying the hole is coming back, with the seconds left under it.</summary>
    private static GameObject RespawnCountdown()
    {
        var root = UiKit.Rect("DeathmatchTimer", null, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 300));
        UiKit.Fill("Count", root, "", 180f).color = Color.FromHex("#FFE066");
        UiKit.Label("Caption", root, new Vector2(0.5f, 1f), new Vector2(0, 10), new Vector2(520, 60), "back in", 40f);
        root.gameObject.AddComponent<DeathmatchTimer>();
        return root.gameObject;
    }
}
