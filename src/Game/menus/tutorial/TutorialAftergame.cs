namespace Tutorial;

/// <summary>The result form's tutorial: it starts as soon as the form shows.</summary>
public sealed class TutorialAftergame : MainTutorial
{
    protected override void Awake() => _savedName = PrefsNames.AFTERGAME;

    protected override void OnEnable() => StartTutorial();
}
