namespace Tutorial;

/// <summary>The menu's first tutorial: the level on the map, the energy, the roulette.</summary>
public sealed class TutorialMenuTwo : OverlaidTutorial
{
    protected override void Awake() => _savedName = PrefsNames.MAIN_MENU_TWO;

    protected override void OnEnable() => StartRoutine(StartLater());
}
