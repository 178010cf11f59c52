/// <summary>The keys of the remote configuration, in the order the game knows them.</summary>
public static class RemoteKeysContainer
{
    /// <summary>
    /// Has no entry in the built-in defaults, so it reads as false until a fetched value is
    /// activated.
    /// </summary>
    public static readonly string isFacebookButton = "isFacebookButton";
    public static readonly string isInstaButton = "isInstaButton";
    public static readonly string facebookLink = "facebookLink";
    public static readonly string instaLink = "instaLink";
    public static readonly string pravicyLink = "pravicyLink";
    /// <summary>
    /// Read as a float and multiplied by the count of all tasks: 0.9 of 57 gives 51.3, rounded to
    /// 51, then cut to a goal of 50.
    /// </summary>
    public static readonly string resetTasksKoef = "resetTasksKoef";
    public static readonly string isSkipedTutorial = "isSkipedTutorial";
    public static readonly string eventsDates_Christmas = "eventsDates_Christmas";
    public static readonly string locationsOrder = "locationsOrder";
    public static readonly string isDefaultVibro = "isDefaultVibro";
    public static readonly string isDefaultJoystick = "isDefaultJoystick";
    /// <summary>
    /// Read as a whole number despite its prefix; start-up copies it into "Hoins" only when that
    /// setting is missing, so later remote changes leave existing players alone.
    /// </summary>
    public static readonly string isDefaultHoins = "isDefaultHoins";
    public static readonly string isDefaultComix = "isDefaultComix";
    public static readonly string isFirstReward = "isFirstReward";
    public static readonly string isReplayButton = "isReplayButton";
    public static readonly string startGameTimer = "startGameTimer";
    public static readonly string isEnergyCoins = "isEnergyCoins";
    public static readonly string isBoostersRight = "isBoostersRight";
    public static readonly string rateUsFrecHours = "rateUsFrecHours";
    public static readonly string rateUsShowAfterLevels = "rateUsShowAfterLevels";
    /// <summary>
    /// The total starting stock, not an addition: the first game adds this minus the one already
    /// given, so 5 adds 4.
    /// </summary>
    public static readonly string defaultAutoboosterCount = "defaultAutoboosterCount";
    public static readonly string defaultSpeedboosterCount = "defaultSpeedboosterCount";
    public static readonly string defaultMagnetoboosterCount = "defaultMagnetoboosterCount";
    public static readonly string energyIsOldUsers = "energyIsOldUsers";
    public static readonly string energyMaxFillPrice = "energyMaxFillPrice";
    public static readonly string energyMaxFillPriceStars = "energyMaxFillPriceStars";
    /// <summary>
    /// The default comes from the energy settings asset, or is 0 without one.
    /// </summary>
    public static readonly string energyFillTime = "energyFillTime";
    /// <summary>
    /// The service matches the text, which is spelled differently from the field's name.
    /// </summary>
    public static readonly string interstitalID = "interstitial_ID";
    public static readonly string rewardID = "reward_ID";
    public static readonly string interstitalIDKids = "interstitial_ID_Kids";
    public static readonly string rewardIDKids = "reward_ID_Kids";
}
