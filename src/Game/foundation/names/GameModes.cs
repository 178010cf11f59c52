/// <summary>The modes a match is played in. Value names form settings keys and resource paths.</summary>
public enum GameModes : byte
{
    Classic = 0,
    DeathMatch = 1,
    BattleRoyale = 2,
    Elimination = 3,
    Solo = 4,
    Unlimited = 5,
    MultiplayerDeathmatch = 6,
    MultiplayerPvp = 7,
    PvP = 8,
}
