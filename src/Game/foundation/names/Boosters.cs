/// <summary>
/// The boosters. A value name is at once the booster's stock key in the settings store, the last part of its
/// asset's path ("Boosters/"), the name of its drop icon and the value sent to analytics.
/// </summary>
public enum Boosters : byte
{
    Speed = 0,
    Freeze = 1,
    Magneto = 2,
    Killer = 3,
    RewardUp = 4,
    Immortal = 5,
    Vampire = 6,
    Autoplay = 7,
}
