using Sinkhole.Engine;

/// <summary>The main menu's state: whether the menu or the location cards are in front. The card rows and badges read it.</summary>
public sealed class MenuState : MonoBehaviour
{
    public enum StateType
    {
        MAIN_MENU = 0,
        LOCATIONS = 1,
    }

    /// <summary>The live holder; null in a scene without one.</summary>
    public static MenuState? menuState;

    public bool isLocationsPeview;

    public StateType selectedState;

    /// <summary>The state as a badge sees it: a scene without the holder is the main menu.</summary>
    public static StateType Current => menuState != null ? menuState.selectedState : StateType.MAIN_MENU;

    protected override void Awake()
    {
        menuState = this;
        selectedState = StateType.MAIN_MENU;
    }

    protected override void OnDestroy()
    {
        if (menuState == this) menuState = null;
    }
}
