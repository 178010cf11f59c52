using Sinkhole.Engine;

/// <summary>The player's progress through the current level, as a fill from 0 to 1; full for good at the top level.</summary>
public sealed class LevelProgressBarController : MonoBehaviour
{
    public Image? fill;

    /// <summary>Called after every change of the player's score.</summary>
    public void AddScore()
    {
        var controller = ApplicationController.gameController;
        var player = LocalInformation.playerGO;
        if (controller == null || player == null || fill == null) return;
        var level = LocalInformation.playerLevel;
        var score = LocalInformation.scores.TryGetValue(player, out var s) ? s : 0;
        var table = controller.scoreInLevel;
        var max = controller.modeContainer?.maxPlayerLevel ?? int.MaxValue;
        if (level == 0)
        {
            if (table.Length > 0) fill.fillAmount = (float)score / table[0];
        }
        else if (level == max)
        {
            fill.fillAmount = 1f;
            Destroy(this);
        }
        else if (level < table.Length)
        {
            fill.fillAmount = (float)(score - table[level - 1]) / (table[level] - table[level - 1]);
        }
    }
}
