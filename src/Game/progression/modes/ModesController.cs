using Sinkhole.Engine;

/// <summary>
/// Which modes the player has unlocked and what they cost. An unlock is stored per location ("Status/" + location
/// + "/" + the mode's key, 1 = unlocked) but bought once for every location; the price and the location asked
/// about are those of the current location's prices asset.
/// </summary>
public static class ModesController
{
    public const string StatusPrefix = "Status/";

    /// <summary>A mode without a price field (the duel) costs this, which no balance reaches.</summary>
    public const int NoPrice = 99999;

    public static string StatusKey(Locations location, GameModes mode) =>
        StatusPrefix + location + "/" + PlayerPrefsController.GetModePref(mode);

    /// <summary>The stored unlock of the mode in the current location; 0 while there is no prices asset.</summary>
    public static int IsBuyMode(GameModes mode)
    {
        var prices = ApplicationController.pricesModes;
        return prices == null ? 0 : PlayerPrefs.GetInt(StatusKey(prices.location, mode), 0);
    }

    public static int GetModePrice(GameModes mode)
    {
        var prices = ApplicationController.pricesModes;
        if (prices == null) return NoPrice;
        return mode switch
        {
            GameModes.Classic => prices.Classic,
            GameModes.DeathMatch => prices.DeathMatch,
            GameModes.BattleRoyale => prices.BattleRoyal,
            GameModes.Elimination => prices.Elimination,
            GameModes.Solo => prices.Solo,
            GameModes.Unlimited => prices.Unlim,
            GameModes.MultiplayerDeathmatch => prices.MultiplayerDeathMatch,
            GameModes.MultiplayerPvp => prices.MultiplayerPvp,
            _ => NoPrice,
        };
    }

    /// <summary>Unlocks the mode in every location; the caller has taken the price. <paramref name="go"/> is not used.</summary>
    public static void BuyMode(GameModes mode, GameObject? go)
    {
        var locations = ApplicationController.boostersContainer?.gameSettings;
        if (locations != null)
            foreach (var location in locations)
                if (location != null) PlayerPrefs.SetInt(StatusKey(location.location, mode), 1);
        PlayerPrefs.Save();
    }
}
