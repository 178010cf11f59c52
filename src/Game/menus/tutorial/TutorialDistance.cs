using Sinkhole.Engine;

namespace Tutorial;

/// <summary>
/// The buttons that move a tutorial on: the panel's Next and Skip, and the highlighted controls that advance it
/// themselves. Each press looks the scene's tutorials up afresh.
/// </summary>
public sealed class TutorialDistance : MonoBehaviour
{
    public MainTutorial[] tutorial = [];

    /// <summary>On a highlighted control: it moves on only a stage that waits for that control's press.</summary>
    public bool fromControl;

    /// <summary>Next on the active tutorial (the last found when several are); nothing when none is.</summary>
    public void TutorialNextStage()
    {
        tutorial = FindObjectsOfType<MainTutorial>().ToArray();
        var active = tutorial.LastOrDefault(t => t.isActive);
        if (active == null || (fromControl && active.currentPosition is not { byClick: true })) return;
        active.NextStage();
    }

    /// <summary>Every tutorial done, the roulette's first spin counted, and whatever tutorial shows hidden.</summary>
    public void SkipTutorial()
    {
        MainTutorial.WriteAllDone();
        PlayerPrefs.SetInt(PlayerPrefsController.IsFirstSpined, 1);
        tutorial = FindObjectsOfType<MainTutorial>().ToArray();
        foreach (var t in tutorial.Where(t => t.isActive)) t.SkipTutorial();
    }

    public void ClickHintDisable() => GetComponentInParent<ClickHint>()?.EndAlarmWaiting();
}
