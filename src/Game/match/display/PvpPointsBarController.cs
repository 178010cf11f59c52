using System.Globalization;
using Sinkhole.Engine;

/// <summary>
/// The two-sided points bar of the one-against-one matches and of the last duel: the player's share grows from the
/// middle as the player leads, the rival's from the other side, against a scale of at least 20 points. The names and
/// levels show in the modes with a named rival; the crown marks the winner on the result form.
/// </summary>
public sealed class PvpPointsBarController : MonoBehaviour
{
    /// <summary>The smallest lead that fills the bar: below it, small leads stay small.</summary>
    public const int MinimumScale = 20;

    /// <summary>Anchored x of the crown over the player's half (the rival's is the negation).</summary>
    public const float CrownX = -288f;

    public Image? PlayerFill;

    public Image? EnemyFill;

    public Label? PlayerNameText;

    public Label? PlayerLevelText;

    public Label? EnemyNameText;

    public Label? EnemyLevelText;

    public Image? WinnerCrown;

    public bool initCompleted;

    public GameModes mode;

    public void Init()
    {
        mode = ApplicationController.gameController?.modeContainer?.mode ?? GameModes.Classic;
        initCompleted = true;
    }

    /// <summary>Fills the bar from a table of points or kills per hole.</summary>
    public void SetScores(OrderedDictionary<GameObject, int> localScores)
    {
        if (!initCompleted) Init();
        var player = LocalInformation.playerGO;
        var kills = LocalInformation.enemiesKills;
        if (mode is GameModes.PvP or GameModes.BattleRoyale) WriteNames(player, kills);

        if (localScores.Count < 2)
        {
            SetFills(0f, 0f);
            return;
        }
        if (kills.Count < 2 || player == null) return;
        var rival = mode == GameModes.MultiplayerPvp
            ? LocalInformation.enemies.Count > 0 ? LocalInformation.enemies[0] : null
            : kills.GetAt(1).Key;
        var a = localScores.TryGetValue(player, out var mine) ? mine : 0;
        var b = rival != null && localScores.TryGetValue(rival, out var theirs) ? theirs : 0;
        var c = Math.Max(Math.Max(a, b), MinimumScale);
        var d = Math.Clamp(a - b, -c, c);
        var share = (float)d / c * 0.495f + 0.5f;
        SetFills(share, 1f - share);
    }

    /// <summary>0 hides the crown; 1 puts it over the player's half, -1 over the rival's.</summary>
    public void SetWinner(int side)
    {
        if (WinnerCrown == null) return;
        if (side == 0)
        {
            WinnerCrown.gameObject.SetActive(false);
            return;
        }
        WinnerCrown.gameObject.SetActive(true);
        var rect = WinnerCrown.rectTransform;
        rect.anchoredPosition = rect.anchoredPosition with { X = side * CrownX };
    }

    private void WriteNames(GameObject? player, OrderedDictionary<GameObject, int> kills)
    {
        if (player != null)
        {
            if (PlayerNameText != null) PlayerNameText.text = player.name + Localization.Get(YouTerm);
            if (PlayerLevelText != null) PlayerLevelText.text = LevelText(LocalInformation.playerLevel);
        }
        if (kills.Count <= 1) return;
        var rival = kills.GetAt(1).Key;
        if (EnemyNameText != null) EnemyNameText.text = rival.name;
        if (EnemyLevelText != null)
            EnemyLevelText.text = LevelText(LocalInformation.enemiesLevels.TryGetValue(rival, out var level) ? level : 0);
    }

    /// <summary>"LVL 3" for level index 2.</summary>
    public static string LevelText(int level) =>
        Localization.Get(LevelTerm) + (level + 1).ToString(CultureInfo.InvariantCulture);

    public const string YouTerm = "Match/You";

    public const string LevelTerm = "Match/LVL";

    private void SetFills(float player, float enemy)
    {
        if (PlayerFill != null) PlayerFill.fillAmount = player;
        if (EnemyFill != null) EnemyFill.fillAmount = enemy;
    }
}
