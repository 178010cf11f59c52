using Sinkhole.Engine;

/// <summary>The marker of the best share eaten on the result form's bar, 510 units wide from x = -160.</summary>
public sealed class SetPositionForBestPercent : MonoBehaviour
{
    public const float BarWidth = 510f;
    public const float BarStart = -160f;

    protected override void OnEnable()
    {
        if (transform is not RectTransform rect) return;
        rect.anchoredPosition = rect.anchoredPosition with { X = ShowBestScoreText.StoredBestPercent() / 100f * BarWidth + BarStart };
    }
}
