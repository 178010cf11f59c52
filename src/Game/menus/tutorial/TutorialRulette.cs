namespace Tutorial;

/// <summary>The roulette's tutorial: once the menu's first tutorial is no longer to do, it starts as the roulette shows.</summary>
public sealed class TutorialRulette : MainTutorial
{
    protected override void Awake() => _savedName = PrefsNames.RULETTE;

    protected override void OnEnable()
    {
        if (!CheckPrefs(PrefsNames.MAIN_MENU_TWO)) StartTutorial();
    }
}
