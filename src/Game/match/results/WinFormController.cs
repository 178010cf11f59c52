using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The result form of a match: when it is shown it darkens the screen and slides its panel in, on real time (the
/// match is frozen), and when the panel has arrived it lets the match's extra coins fly. Hidden again by an extra
/// time, it puts everything back where it was for the next end.
/// </summary>
/// <remarks>
/// The match counts as played and the music goes silent at the first showing only, however often the form shows.
/// </remarks>
public sealed class WinFormController : MonoBehaviour
{
    public Image? fade;

    public RectTransform? form;

    public RectTransform? reload;

    public RectTransform? home;

    public float fadeAlpha = 0.6f;

    public float formY;

    public float reloadY;

    public float homeY;

    public float fadeTime = 0.3f;

    public float formTime = 0.5f;

    public float reloadTime;

    public float homeTime;

    public Vector2 startForm;

    public Vector2 startRestart;

    public Vector2 startHome;

    public Color startFade;

    private bool shownOnce;

    private bool remembered;

    protected override void OnEnable()
    {
        if (!shownOnce)
        {
            shownOnce = true;
            GameControllerInstance.FadeBackMusic(false);
            PlayerPrefs.SetInt(PlayerPrefsController.FullGamesCount, PlayerPrefs.GetInt(PlayerPrefsController.FullGamesCount, 0) + 1);
        }
        Screen.neverSleep = false;
        LocalInformation.isFreeze = false;
        Messenger.Broadcast(GameEvents.StopFreeze);
        Messenger.Broadcast(GameEvents.UpdateAchievements);

        Remember();
        if (fade == null || form == null)
        {
            Messenger.Broadcast(GameEvents.FinishAdditionalHoins);
            return;
        }
        var panel = form;
        fade.TweenFade(fadeAlpha, fadeTime).SetRealTime().SetEase(Ease.Linear).OnComplete(() =>
            panel.TweenAnchorPosY(formY, formTime).SetRealTime().SetEase(Ease.OutQuart)
                .OnComplete(() => Messenger.Broadcast(GameEvents.FinishAdditionalHoins)));
    }

    protected override void OnDisable()
    {
        if (remembered)
        {
            if (fade != null)
            {
                Tweens.Kill(fade);
                fade.color = startFade;
            }
            if (form != null)
            {
                Tweens.Kill(form);
                form.anchoredPosition = startForm;
            }
            if (ApplicationController.isDzen)
            {
                if (reload != null) reload.anchoredPosition = startRestart;
                if (home != null) home.anchoredPosition = startHome;
            }
        }
        GameControllerInstance.UnFadeBackMusic();
    }

    private void Remember()
    {
        if (fade != null) startFade = fade.color;
        if (form != null) startForm = form.anchoredPosition;
        if (ApplicationController.isDzen)
        {
            if (reload != null) startRestart = reload.anchoredPosition;
            if (home != null) startHome = home.anchoredPosition;
        }
        remembered = true;
    }
}
