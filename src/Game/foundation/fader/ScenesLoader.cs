using Sinkhole.Engine;

/// <summary>
/// The fader that covers every scene change after start-up, talking only through the messenger: a requester listens
/// for "Faded" and broadcasts "Fade"; the fader darkens the screen, blocking input, and answers "Faded"; the requester
/// loads its scene. A map or menu-map scene broadcasts "UnFade" once it is set up (any other scene is cleared at
/// once), and when the screen is clear again the fader broadcasts "UnFaded". It lives across scene loads.
/// </summary>
/// <remarks>
/// Every scene load clears the messenger before this fader hears of it, which is what lets it listen for the new
/// scene's "UnFade"; the same cleanup drops its request listeners, which it adds back only once the screen is clear,
/// so requests made while a change is under way go unheard. Its tweens run on real time: they go on at time scale 0.
/// </remarks>
public sealed class ScenesLoader : MonoBehaviour
{
    public const float FadeDelay = 0.1f;
    public const float FadeDuration = 0.5f;
    public const float FadeWithLoaderDuration = 0.3f;
    public const float UnFadeDelay = 1f;
    public const float UnFadeDuration = 0.5f;
    public const float IconDarkAlpha = 0.25f;

    /// <summary>The full-screen darkening; while it takes presses nothing below it does.</summary>
    public Image? fade;

    public GameObject? loadingIcoContainer;

    public Image? loadingIco;

    /// <summary>The loading text of large locations; shown only while such a change is under way.</summary>
    public Label? textLabel;

    private bool subscribed;

    protected override void Awake()
    {
        // A second fader (the boot scene loaded again) would answer every request twice: the first one stays.
        foreach (var other in FindObjectsOfType<ScenesLoader>(includeInactive: true))
        {
            if (other == this || !other.IsAlive || !other.subscribed) continue;
            Destroy(gameObject);
            return;
        }
        loadingIco = loadingIcoContainer?.GetComponent<Image>() ?? loadingIcoContainer?.GetComponentInChildren<Image>();
        SceneManager.sceneLoaded += HandleSceneManagerSceneLoaded;
        subscribed = true;
    }

    protected override void Start()
    {
        if (!subscribed) return;
        Messenger.AddListener(GameEvents.Fade, Fade);
        Messenger.AddListener(GameEvents.FadeWithLoader, FadeWithLoader);
    }

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        subscribed = false;
        SceneManager.sceneLoaded -= HandleSceneManagerSceneLoaded;
    }

    public void Fade()
    {
        if (ApplicationController.isLargeLocation) textLabel?.gameObject.SetActive(true);
        Darken(FadeDuration, withText: true, Faded);
    }

    public void FadeWithLoader() => Darken(FadeWithLoaderDuration, withText: false, FadedWithLoader);

    public void Faded() => Messenger.Broadcast(GameEvents.Faded);

    public void FadedWithLoader()
    {
        CompleteTweens();
        Messenger.Broadcast(GameEvents.Faded);
    }

    public void HandleSceneManagerSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        BaseAnalyticsController.SendCustom("SceneLoaded", [("SceneName", scene.path)]);
        if (scene.buildIndex <= 0) return;
        if (scene.path.Contains("/Locations/", StringComparison.Ordinal) || scene.path.Contains("/Map", StringComparison.Ordinal))
            Messenger.AddListener(GameEvents.UnFade, UnFade);
        else
            UnFade();
    }

    public void UnFade()
    {
        CompleteTweens();
        if (fade != null)
            fade.TweenFade(0f, UnFadeDuration).SetDelay(UnFadeDelay).SetEase(Ease.Linear).SetRealTime().OnComplete(UnFaded);
        else
            UnFaded();
        loadingIco?.TweenFade(0f, UnFadeDuration).SetDelay(UnFadeDelay).SetEase(Ease.Linear).SetRealTime();
        textLabel?.TweenFade(0f, UnFadeDuration).SetDelay(UnFadeDelay).SetEase(Ease.Linear).SetRealTime();
    }

    public void UnFaded()
    {
        ApplicationController.isLargeLocation = false;
        textLabel?.gameObject.SetActive(false);
        if (fade != null) fade.raycastTarget = false;
        Messenger.AddListener(GameEvents.Fade, Fade);
        Messenger.AddListener(GameEvents.FadeWithLoader, FadeWithLoader);
        Messenger.Broadcast(GameEvents.UnFaded);
    }

    private void Darken(float duration, bool withText, Action done)
    {
        if (fade != null) fade.raycastTarget = true;
        Messenger.RemoveListener(GameEvents.Fade, Fade);
        Messenger.RemoveListener(GameEvents.FadeWithLoader, FadeWithLoader);
        CompleteTweens();
        if (fade != null)
            fade.TweenFade(1f, duration).SetDelay(FadeDelay).SetEase(Ease.Linear).SetRealTime().OnComplete(done);
        else
            done();
        loadingIco?.TweenFade(IconDarkAlpha, duration).SetDelay(FadeDelay).SetEase(Ease.Linear).SetRealTime();
        if (withText) textLabel?.TweenFade(1f, duration).SetDelay(FadeDelay).SetEase(Ease.Linear).SetRealTime();
    }

    private void CompleteTweens()
    {
        if (fade != null) Tweens.Complete(fade);
        if (loadingIco != null) Tweens.Complete(loadingIco);
    }
}
