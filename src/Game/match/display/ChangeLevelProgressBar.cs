using System.Collections;
using System.Globalization;
using Sinkhole.Engine;

/// <summary>
/// One of the two level labels of the level-progress bar (the current level, or the next one): after a level-up
/// it plays its clip, which calls <see cref="ChangeText"/> at the moment the number should change.
/// </summary>
/// <remarks>
/// The label listens from its start rather than from its creation: it is part of the scene, and the scene load
/// clears the messenger after the scene's objects are made, which would drop a listener added any earlier.
/// At the top level the next-level label shows the top level itself: there is no level after it.
/// </remarks>
public sealed class ChangeLevelProgressBar : MonoBehaviour
{
    public const string LevelSuffix = "lvl";

    /// <summary>Game seconds between a level-up and the label's animation.</summary>
    public float waitTime = 0.1f;

    public bool isNextLevel;

    public Label? thisLevel;

    public Animation? animation;

    public AnimationClip? clip;

    private bool listening;

    protected override void Awake()
    {
        thisLevel = GetComponent<Label>();
        animation = GetComponent<Animation>();
        clip = animation?.clip;
    }

    protected override void Start()
    {
        Messenger.AddListener(GameEvents.PlayerLevelUp, PlayerLevelUp);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        listening = false;
        ListenerGuard.Remove(GameEvents.PlayerLevelUp, PlayerLevelUp);
    }

    public void PlayerLevelUp() => StartRoutine(WaitAndPlay());

    private IEnumerator WaitAndPlay()
    {
        yield return new WaitForSeconds(waitTime);
        if (animation != null && clip != null) animation.Play(clip.name);
        else ChangeText();
    }

    /// <summary>Writes the level number; called by the clip's event.</summary>
    public void ChangeText()
    {
        if (thisLevel == null) return;
        var level = LocalInformation.playerLevel;
        var max = ApplicationController.gameController?.modeContainer?.maxPlayerLevel ?? int.MaxValue;
        var shown = isNextLevel && level < max ? level + 2 : level + 1;
        thisLevel.text = LevelText(shown);
    }

    /// <summary>"3lvl" in English; the number comes first in every language.</summary>
    public static string LevelText(int number) =>
        Localization.Get(LevelTerm, ("N", number.ToString(CultureInfo.InvariantCulture)));

    public const string LevelTerm = "Match/Level";
}
