using System.Numerics;
using Sinkhole.Engine;
using Tutorial;

namespace Sinkhole.Content;

/// <summary>
/// The guided screens' stages: the first result form, the menu's two tutorials and the roulette's. Each stage follows
/// the control it highlights, so its opening and arrow are laid where that control is on the screen, wide or square.
/// A stage the highlighted control itself moves on has that control's press bound first, before the control's own action.
/// </summary>
public static class TutorialStages
{
    public const string MenuTutorialsName = "MenuTutorials";

    /// <summary>Where the panel stands on the result form (left of the result panel, between the leaderboard and the coins) and on the roulette.</summary>
    public static readonly Vector2 AftergameMarker = new(-560f, -60f);
    public static readonly Vector2 RouletteMarker = new(560f, 300f);

    /// <summary>The result form's tutorial: the place, the points, the best record, the balance, Replay, and Home, which moves it on itself.</summary>
    public static TutorialAftergame Aftergame(RectTransform form, RectTransform panel, Transform home)
    {
        var tutorial = form.gameObject.AddComponent<TutorialAftergame>();
        RectTransform? Row(string name) => panel.Find("Rows/" + name) as RectTransform;
        RectTransform? Best()
        {
            var row = panel.Find("Rows/Points");
            return (row?.Find("New") is { gameObject.activeInHierarchy: true } fresh ? fresh : row?.Find("Best")) as RectTransform;
        }
        tutorial._positions =
        [
            Stage("Tutorial/Place", () => Row("Place"), 0f, wait: 1.6f),
            Stage("Tutorial/Points", () => Row("Points"), 0f),
            Stage("Tutorial/Best", Best, 0f),
            Stage("Tutorial/Coins", Wallet, 90f),
            Stage("Tutorial/Replay", () => panel.Find("Buttons/" + ResultFormTemplates.ReplayName) as RectTransform, 270f),
            Stage("Tutorial/Home", () => home as RectTransform, 0f, byClick: true),
        ];
        AdvanceFirst(home.GetComponent<Button>());
        return tutorial;
    }

    /// <summary>The menu's two tutorials, on one object the roulette hides while it is open, so the second starts once it closes.</summary>
    public static GameObject Menu(Transform canvas, GameObject roulette, ClickHint boosterHint)
    {
        var holder = new GameObject(MenuTutorialsName);
        var overlays = new List<GameObject?> { roulette, canvas.Find(MenuShellTemplate.SettingsPanelName)?.gameObject };

        var first = holder.AddComponent<TutorialMenuTwo>();
        first._overlayObjects = overlays;
        first._positions =
        [
            Stage("Tutorial/Level", CurrentLevel, 0f, wait: 1f),
            Stage("Tutorial/Energy", () => canvas.Find(EnergyScreens.BarName) as RectTransform, 90f),
            Stage("Tutorial/Roulette", () => canvas.Find(MenuRewardsTemplate.RouletteButtonName) as RectTransform, 180f, byClick: true),
        ];

        var second = holder.AddComponent<TutorialMenu>();
        second._overlayObjects = overlays;
        second._positions =
        [
            Stage("Tutorial/Skins", () => canvas.Find(SkinScreenTemplate.OpenName) as RectTransform, 0f, wait: 0.5f),
            Stage("Tutorial/Play", CurrentLevel, 0f, byClick: true),
        ];

        var rouletteButton = canvas.Find(MenuRewardsTemplate.RouletteButtonName)?.GetComponent<Button>();
        AdvanceFirst(rouletteButton);
        rouletteButton?.onClick.AddListener(() => holder.SetActive(false));
        roulette.transform.Find(RouletteScreenTemplate.BackName)?.GetComponent<Button>()?.onClick.AddListener(() => holder.SetActive(true));

        // The level buttons: the last stage of the second tutorial opens the pregame panel, where the boosters in stock bounce.
        var distance = holder.AddComponent<TutorialDistance>();
        distance.fromControl = true;
        foreach (var face in canvas.GetComponentsInChildren<Button>(true).Where(IsLevelFace))
            face.onClick.AddFirstListener(() =>
            {
                if (second.isActive && second.currentPosition is { byClick: true })
                {
                    boosterHint._onEnable = true;
                    if (boosterHint.isActiveAndEnabled) boosterHint.StartAlarmWaiting();
                }
                distance.TutorialNextStage();
            });
        return holder;
    }

    /// <summary>The roulette's tutorial: the free spin, Collect once the strip has stopped, and back; each moved on by its own press.</summary>
    public static TutorialRulette Roulette(GameObject roulette)
    {
        var root = roulette.transform;
        var tutorial = roulette.AddComponent<TutorialRulette>();
        var spin = root.Find(RouletteScreenTemplate.SpinName) as RectTransform;
        var collect = root.Find(RouletteScreenTemplate.WonName + "/" + RewardFormTemplates.CollectName) as RectTransform;
        var back = root.Find(RouletteScreenTemplate.BackName) as RectTransform;
        tutorial._positions =
        [
            Stage("Tutorial/Spin", () => spin, 0f, wait: 0.3f, byClick: true),
            Stage("Tutorial/Collect", () => collect, 0f, wait: 9f, byClick: true),
            Stage("Tutorial/Home", () => back, 180f, wait: 0.5f, byClick: true),
        ];
        foreach (var control in new[] { spin, collect, back }) AdvanceFirst(control?.GetComponent<Button>());
        return tutorial;
    }

    /// <summary>The booster row's hint, bouncing the cards whose stock shows above 0; started by the menu's last stage.</summary>
    public static ClickHint BoosterHint(Transform boosterRow)
    {
        var hint = boosterRow.gameObject.AddComponent<ClickHint>();
        hint._timeWait = 0.5f;
        hint._waitBounce = 0.3f;
        hint._bounceTime = 0.4f;
        hint._bounceStrength = 1.1f;
        hint._labelPath = "Look/Icon/Stock/Count";
        return hint;
    }

    private static TutorialPosition Stage(string term, Func<RectTransform?> target, float arrow, float wait = 0.4f, bool byClick = false) => new()
    {
        timeWait = wait,
        currentFadeStyle = byClick ? TutorialPosition.FadeStyle.Small : TutorialPosition.FadeStyle.Long,
        follow = target,
        arrowRotation = arrow,
        textTerm = term,
        byClick = byClick,
    };

    /// <summary>A control's press moves the tutorial on before the control does what it does.</summary>
    private static void AdvanceFirst(Button? control)
    {
        if (control == null) return;
        var distance = control.gameObject.AddComponent<TutorialDistance>();
        distance.fromControl = true;
        control.onClick.AddFirstListener(distance.TutorialNextStage);
    }

    private static RectTransform? Wallet() => GameObject.Find(WalletDisplay.Name)?.transform as RectTransform;

    /// <summary>The level the menu offers next: its current face, else the last open one on screen.</summary>
    private static RectTransform? CurrentLevel()
    {
        var faces = EngineObject.FindObjectsOfType<Button>()
            .Where(b => b.gameObject.activeInHierarchy && IsLevelFace(b) && OnScreen(b.rectTransform))
            .ToList();
        return (faces.FirstOrDefault(b => b.gameObject.name == "Current") ?? faces.LastOrDefault())?.rectTransform;
    }

    private static bool IsLevelFace(Button b) =>
        b.gameObject.name is "Current" or "Open" && b.transform.parent?.gameObject.name.StartsWith("Level", StringComparison.Ordinal) == true;

    private static bool OnScreen(RectTransform rect)
    {
        var centre = rect.screenCenter;
        return centre.X > 0f && centre.X < Screen.width && centre.Y > 0f && centre.Y < Screen.height;
    }
}
