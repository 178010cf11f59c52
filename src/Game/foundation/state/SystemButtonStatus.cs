/// <summary>The screen in front, which the back action applies to.</summary>
public enum SystemButtonStatus
{
    Settings = 0,
    Locations = 1,
    Skins = 2,
    Pregame = 4,
    Game = 5,
    Win = 6,
    Exit = 7,
    Reload = 8,
    Start = 9,
    RateUs = 10,
    None = 11,
}
