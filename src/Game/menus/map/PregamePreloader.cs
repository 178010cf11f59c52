using System.Collections;
using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// Warms the pregame form up once as the menu starts: it is shown far out of view for a moment so its panel is laid
/// out and drawn once, then closed, and the fader is asked to clear the screen.
/// </summary>
public sealed class PregamePreloader : MonoBehaviour
{
    private const float WarmSeconds = 0.5f;
    private const float OutOfView = 10000f;

    /// <summary>The menu's live preloader; null outside the menu.</summary>
    public static PregamePreloader? Current { get; private set; }

    public GameObject? fade;

    public ClosePregame? close;

    /// <summary>Opens the skins panel once at the start, which clears the new-skin marker.</summary>
    public OpenSkins? skins;

    /// <summary>Menu objects put out of the way while the pregame form is open.</summary>
    public List<GameObject> disableObjects = new();

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    protected override void Start() => StartRoutine(WarmUp());

    private IEnumerator WarmUp()
    {
        var form = close?.pregameForm;
        var rect = form?.transform as RectTransform;
        var position = rect?.anchoredPosition ?? Vector2.Zero;
        if (rect != null) rect.anchoredPosition = position + new Vector2(0f, OutOfView);
        MenuHiding.PushAway(disableObjects);
        form?.SetActive(true);
        yield return new WaitForSecondsRealtime(WarmSeconds);

        if (rect != null) rect.anchoredPosition = position;
        close?.DoClosePregame();
        MenuHiding.BringBack(disableObjects);
        skins?.DoOpenSkins();
        yield return new WaitForSecondsRealtime(WarmSeconds);
        Messenger.Broadcast(GameEvents.UnFade);
    }
}
