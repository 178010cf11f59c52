using Sinkhole.Engine;

/// <summary>The one-against-one result: exactly one of the win, loss and tie captions shows.</summary>
public sealed class ShowPvpWinLabel : MonoBehaviour
{
    public GameObject? winLabel;

    public GameObject? loseLabel;

    public GameObject? tieLabel;

    protected override void OnEnable()
    {
        var tie = ApplicationController.isTie;
        var win = !tie && ApplicationController.isWin;
        winLabel?.SetActive(win);
        loseLabel?.SetActive(!tie && !win);
        tieLabel?.SetActive(tie);
    }
}
