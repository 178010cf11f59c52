using Sinkhole.Engine;

/// <summary>
/// One location's prices, at "Prices/" + location name: the location itself and opening each mode on it, or, with
/// <see cref="isExp"/>, the level that opens the location instead of a price.
/// </summary>
public sealed class PricesModesContainer : ScriptableObject
{
    public Locations location;

    public int LocationPrice = 0;

    public int Classic = 100;

    public int Solo = 100;

    public int DeathMatch = 100;

    public int Unlim = 100;

    public int Elimination = 100;

    public int BattleRoyal = 100;

    public int MultiplayerDeathMatch = 100;

    public int MultiplayerPvp = 100;

    public bool isExp = false;

    public int level = 15;
}
