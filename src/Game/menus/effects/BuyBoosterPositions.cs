using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// Lays out the pregame booster form: hidden until the first spin of the roulette is behind the player, and moved
/// in on squarer screens, where its three parts would not fit side by side.
/// </summary>
public sealed class BuyBoosterPositions : MonoBehaviour
{
    public const string FirstSpinKey = "IsFirstSpined";

    /// <summary>Below this width to height the parts move in.</summary>
    public const float NarrowAspect = 1.5f;

    public GameObject? form;

    public GameObject? level;

    public GameObject? boost;

    protected override void Awake()
    {
        if (!PlayerPrefs.HasKey(FirstSpinKey)) transform.localScale = Vector3.Zero;
        var aspect = Camera.main?.aspect ?? (float)Screen.width / Math.Max(Screen.height, 1);
        if (aspect >= NarrowAspect) return;
        MoveX(form, 8f);
        MoveX(level, -320f);
        MoveX(boost, -860f);
    }

    private static void MoveX(GameObject? part, float x)
    {
        if (part?.transform is RectTransform rect) rect.anchoredPosition = rect.anchoredPosition with { X = x };
    }
}
