using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The title of the result form: won, lost, or a draw when every hole ended on the same value. Alone on the map
/// (the solo and endless modes) there is nobody to draw with, so the result is the win or the loss.
/// </summary>
public sealed class ResultTitle : MonoBehaviour
{
    public GameObject? winLabel;

    public GameObject? loseLabel;

    public GameObject? tieLabel;

    protected override void OnEnable()
    {
        var tie = ApplicationController.isTie && LocalInformation.scores.Count > 1;
        var win = !tie && ApplicationController.isWin;
        winLabel?.SetActive(win);
        loseLabel?.SetActive(!tie && !win);
        tieLabel?.SetActive(tie);
    }
}
