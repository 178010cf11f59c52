namespace Tutorial;

/// <summary>The menu's second tutorial, once the first is no longer to do: the skins, then the level to play.</summary>
public sealed class TutorialMenu : OverlaidTutorial
{
    protected override void Awake() => _savedName = PrefsNames.MAIN_MENU;

    protected override void OnEnable()
    {
        if (!CheckPrefs(PrefsNames.MAIN_MENU_TWO)) StartRoutine(StartLater());
    }
}
