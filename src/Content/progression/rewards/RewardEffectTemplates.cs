using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The bursts of the reward screens: the card effect when a card is collected (under the interface canvas) and the
/// roulette's confetti in each tier's colours (on a canvas of its own, above the screen).
/// </summary>
public static class RewardEffectTemplates
{
    public const int ConfettiSortingOrder = 30;

    public static void Register()
    {
        Add(nameof(PrefabsContainer.cardEffect), () => Burst("CardEffect", null, [CardLook.Coin, Color.white], 18, 500f));
        Confetti(nameof(PrefabsContainer.confettiBlueExplosion), CardTiers.Blue);
        Confetti(nameof(PrefabsContainer.confettiDeepBlueExplosion), CardTiers.DeepBlue);
        Confetti(nameof(PrefabsContainer.confettiLightVioletExplosion), CardTiers.LightViolet);
        Confetti(nameof(PrefabsContainer.confettiVioletExplosion), CardTiers.Violet);
    }

    private static void Confetti(string field, string tier) => Add(field, () =>
    {
        var canvas = Canvas.Create(field, ConfettiSortingOrder);
        var burst = Burst("Confetti", canvas.transform, [CardLook.TierColour(tier), CardLook.Coin, Color.white, Color.Lerp(CardLook.TierColour(tier), Color.white, 0.5f)], 50, 1400f);
        // The burst goes with its flakes, the canvas after it.
        EngineObject.Destroy(canvas.gameObject, ScreenConfetti.Seconds + 0.1f);
        _ = burst;
        return canvas.gameObject;
    });

    /// <summary>Flakes thrown out from the middle over an area <paramref name="size"/> wide.</summary>
    private static GameObject Burst(string name, Transform? parent, Color[] colours, int pieces, float size)
    {
        var rt = (RectTransform)GameObject.CreateUi(name, parent).transform;
        rt.sizeDelta = new Vector2(size, size * 0.75f);
        var burst = rt.gameObject.AddComponent<ScreenConfetti>();
        burst.colours = colours;
        burst.count = pieces;
        burst.fromTop = false;
        return rt.gameObject;
    }

    private static void Add(string field, Func<GameObject> build) =>
        Resources.Register(FoundationAssets.PrefabsFolder + field, () => new Template(field, build));
}
