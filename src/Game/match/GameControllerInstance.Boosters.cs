using System.Collections;
using System.Globalization;
using Sinkhole.Engine;

public static partial class GameControllerInstance
{
    /// <summary>What a booster button does when its work time is over.</summary>
    public delegate void DoneReaction();

    /// <summary>
    /// The work and reload of a booster button: the loader covers the button, the seconds of work count down on
    /// <paramref name="timeText"/>, the booster's effect ends, and then, unless that was the last piece, the cover
    /// recedes over the reload time. Runs on the button (<paramref name="senderComp"/>) and stops with it; it
    /// counts game time, so it holds while the match stands still.
    /// </summary>
    public static IEnumerator SetLoader(float workTime, float reloadTime, MonoBehaviour senderComp, Image loader, Label? timeText,
        int boostersCount, DoneReaction doneReaction)
    {
        loader.fillAmount = 1f;
        yield return SetWork(timeText, workTime);
        doneReaction();
        if (boostersCount <= 0 || !senderComp.IsAlive) yield break;
        var elapsed = 0f;
        while (loader.fillAmount != 0f)
        {
            elapsed += Time.deltaTime;
            // A reload of no length is over at once rather than dividing by nothing.
            loader.fillAmount = reloadTime > 0f ? 1f - elapsed / reloadTime : 0f;
            yield return new WaitForEndOfFrame();
        }
    }

    /// <summary>Counts the work time down on the label (3 s show 3, 2, 1), then empties it.</summary>
    public static IEnumerator SetWork(Label? timeText, float workTime)
    {
        var left = workTime;
        while (left > 0f)
        {
            left -= Time.deltaTime;
            if (timeText is { IsAlive: true }) timeText.text = ((int)left + 1).ToString(CultureInfo.InvariantCulture);
            yield return new WaitForEndOfFrame();
        }
        if (timeText is { IsAlive: true }) timeText.text = "";
    }
}
