using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The result form of the one-against-one match: its own points bar shows the final kills or points with the
/// crown on the winner's side (none on a tie); the panel and then the home button slide in on real time, and when
/// the home button has arrived the match's extra coins fly.
/// </summary>
/// <remarks>
/// Unlike the other result form it leaves the freeze, the screen-sleep setting and the achievements alone.
/// </remarks>
public sealed class WinFormPvpController : MonoBehaviour
{
    public Image? fade;

    public RectTransform? form;

    public RectTransform? home;

    public PvpPointsBarController? pointsBar;

    public float fadeAlpha = 0.6f;

    public float formY;

    public float homeY;

    public float fadeTime = 0.3f;

    public float formTime = 0.5f;

    public float homeTime = 0.4f;

    public Vector2 startForm;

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
        if (fade != null) startFade = fade.color;
        if (form != null) startForm = form.anchoredPosition;
        if (home != null) startHome = home.anchoredPosition;
        remembered = true;

        if (pointsBar != null)
        {
            var rules = ApplicationController.gameController?.modeContainer;
            if (rules is { isCountKills: true }) pointsBar.SetScores(LocalInformation.enemiesKills);
            else if (rules is { isCountScores: true }) pointsBar.SetScores(LocalInformation.scores);
            pointsBar.SetWinner(ApplicationController.isTie ? 0 : ApplicationController.isWin ? 1 : -1);
        }

        if (fade == null || form == null || home == null)
        {
            Messenger.Broadcast(GameEvents.FinishAdditionalHoins);
            return;
        }
        var panel = form;
        var button = home;
        fade.TweenFade(fadeAlpha, fadeTime).SetRealTime().SetEase(Ease.Linear).OnComplete(() =>
        {
            panel.TweenAnchorPosY(formY, formTime).SetRealTime().SetEase(Ease.OutQuart);
            button.TweenAnchorPosY(homeY, homeTime).SetDelay(formTime * 0.5f).SetRealTime().SetEase(Ease.OutQuart)
                .OnComplete(() => Messenger.Broadcast(GameEvents.FinishAdditionalHoins));
        });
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
            if (home != null)
            {
                Tweens.Kill(home);
                home.anchoredPosition = startHome;
            }
        }
        GameControllerInstance.UnFadeBackMusic();
    }
}
