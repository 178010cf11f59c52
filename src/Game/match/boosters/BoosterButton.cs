using System.Globalization;
using Sinkhole.Engine;

/// <summary>
/// A booster's button on the match display. A press always counts as a use for the level's tasks; it acts only
/// while the button is uncovered and a piece is in stock: one piece goes, the booster's effect starts, the button
/// takes its working look and its loader covers it for the work time, after which the effect ends and the cover
/// recedes over the reload time. After the last piece the button stays covered.
/// </summary>
/// <remarks>
/// The eight buttons differ only in what their booster does at the start and at the end of its work; those two steps
/// and the analytics name are theirs, the rest is here. Label looks are text colours: the working look's seconds
/// stand out against the bright cover.
/// </remarks>
public abstract class BoosterButton : MonoBehaviour
{
    public Boosters boosters;

    /// <summary>The stock count.</summary>
    public Label? text;

    /// <summary>Covers the button while the booster works or reloads; 0 means usable.</summary>
    public Image? loader;

    /// <summary>The seconds of work left; empty at rest.</summary>
    public Label? timeText;

    public Sprite? activeImage;

    public Sprite? notActiveImage;

    public Color activeLoaderColor = Color.white.WithAlpha(0.6f);

    public Color notActiveLoaderColor = Color.black.WithAlpha(0.45f);

    public Color activeText = Color.black;

    public Color notActiveText = Color.white;

    /// <summary>The button's own face, whose sprite shows the look.</summary>
    public Image? thisImage;

    public GameTaskController? gameTaskController;

    /// <summary>The effect this booster puts on the player's hole while it works, if any.</summary>
    public GameObject? particle;

    protected BoosterContainer? Asset => Extentions.GetBoosterContainer(boosters);

    protected PrefabsContainer? Prefabs => ApplicationController.gameController?.prefabsContainer;

    protected SoundsContainer? Sounds => ApplicationController.gameController?.soundsContainer ?? ApplicationController.soundsController;

    protected static GameObject? PlayerHole => LocalInformation.playerGO is { IsAlive: true } hole ? hole : null;

    protected override void Awake()
    {
        thisImage ??= GetComponentInChildren<Image>();
        gameTaskController = LocalInformation.gameTaskController is { IsAlive: true } tasks ? tasks : FindObjectOfType<GameTaskController>();
        ShowCount();
        ClearFlag();
    }

    /// <summary>Clears the booster's live flag when the button is made (each match starts without it).</summary>
    protected virtual void ClearFlag()
    {
    }

    /// <summary>The booster's effect begins.</summary>
    protected abstract void StartEffect();

    /// <summary>The booster's effect is over.</summary>
    protected virtual void EndEffect()
    {
    }

    /// <summary>The press handler every booster's own handler calls.</summary>
    protected void Press()
    {
        if (gameTaskController != null) (gameTaskController.usableBustersOnGame ??= new List<Boosters>()).Add(boosters);
        if (loader == null || loader.fillAmount != 0f || BoostersController.GetBoostersCount(boosters) <= 0) return;
        BaseAnalyticsController.SendCustom("BoostersInfo", [("Use", boosters.ToString())]);
        StartEffect();
        BoostersController.RemoveBooster(boosters);
        ShowCount();
        Look(working: true);
        Work(BoostersController.GetBoostersCount(boosters));
        ReportUse();
    }

    /// <summary>Starts the work and reload; RewardUp works once for the whole match instead.</summary>
    protected virtual void Work(int left)
    {
        var asset = Asset;
        if (loader == null) return;
        StartRoutine(GameControllerInstance.SetLoader(asset?.workTime ?? 0f, asset?.reloadTime ?? 0f, this, loader, timeText, left, DoneReaction));
    }

    /// <summary>The achievements a use counts toward, after the first booster's.</summary>
    protected virtual string[]? Achievements => null;

    /// <summary>Whether a use is reported to the achievements at all.</summary>
    protected virtual bool ReportsUse => true;

    private void ReportUse()
    {
        if (ReportsUse) BoostersController.UpdateBoostersAchievements(Achievements);
    }

    /// <summary>The work time is over: the effect ends and the button looks idle again.</summary>
    public void DoneReaction()
    {
        EndEffect();
        Look(working: false);
    }

    protected void Look(bool working)
    {
        if (loader != null) loader.color = working ? activeLoaderColor : notActiveLoaderColor;
        if (thisImage != null && (working ? activeImage : notActiveImage) is { } sprite) thisImage.sprite = sprite;
        if (timeText != null) timeText.color = working ? activeText : notActiveText;
    }

    private void ShowCount()
    {
        if (text != null) text.text = BoostersController.GetBoostersCount(boosters).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Puts an effect template on the player's hole.</summary>
    protected GameObject? OnPlayer(Template? effect) =>
        effect != null && PlayerHole is { } hole ? Instantiate(effect, hole.transform) : null;

    protected static void Sound(AudioClip? clip) => Extentions.PlaySound(clip, false, 1f);

    protected void DropParticle()
    {
        if (particle is { IsAlive: true }) Destroy(particle);
        particle = null;
    }
}
