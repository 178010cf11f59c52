using Sinkhole.Engine;

/// <summary>Keeps another rectangle where this one is, frame by frame.</summary>
public sealed class ScrollRetranslator : MonoBehaviour
{
    public RectTransform? thisRect;

    public RectTransform? mainRect;

    protected override void Awake() => thisRect = transform as RectTransform;

    protected override void Update()
    {
        if (thisRect != null && mainRect is { IsAlive: true }) mainRect.anchoredPosition = thisRect.anchoredPosition;
    }
}
