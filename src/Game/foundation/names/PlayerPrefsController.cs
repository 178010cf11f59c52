/// <summary>
/// The names of the settings-store keys the game shares, and the key word of each mode's status record. Other keys
/// are fixed texts written where they are used, or composed from these and from enumeration value names.
/// </summary>
public static class PlayerPrefsController
{
    /// <summary>
    /// The text, not the field name, is what the settings store sees, so changing a text leaves a
    /// value saved under the old one unread. Being static readonly and not const, these fields
    /// can't serve as case labels or attribute arguments.
    /// </summary>
    public static readonly string BestPercent = "BestPercent";
    public static readonly string BestScores = "BestScores";
    public static readonly string BestPlace = "BestPlace";
    public static readonly string BestKills = "BestKills";
    public static readonly string BestTime = "BestTime";
    /// <summary>
    /// From here to Vibro the text starts with a lower-case "is" that the field name lacks, so
    /// nameof would not yield the same key.
    /// </summary>
    public static readonly string Joystick = "isJoystick";
    public static readonly string Sounds = "isSounds";
    public static readonly string Music = "isMusic";
    public static readonly string Vibro = "isVibro";
    public static readonly string CurrentLocation = "CurrentLocation";
    public static readonly string CurrentSkin = "CurrentSkin";
    public static readonly string ActiveBoosters = "ActiveBoosters";
    public static readonly string PlayerName = "PlayerName";
    public static readonly string IsRated = "IsRated";
    public static readonly string IsRateUsShowed = "IsRateUsShowed";
    public static readonly string FullGamesCount = "FullGamesCount";
    public static readonly string IsNotFirstGame = "IsNotFirstGame";
    public static readonly string SuperBestScores = "SuperBestScores";
    public static readonly string ServerIsLoaded = "ServerIsLoaded";
    public static readonly string DoSave = "DoSave";
    public static readonly string IsLogined = "IsLogined";
    public static readonly string IsHomeClicked = "IsHomeClicked";
    public static readonly string IsFirstLoaded = "IsFirstLoaded";
    public static readonly string IsShowComix = "IsShowComix";
    public static readonly string IsSkinsWarningIcoMap = "IsSkinsWarningIcoMap";
    public static readonly string IsGotInsta = "IsGotInsta";
    /// <summary>
    /// SystemBackButton.SendLocalPush reads the text under this key as a date and adds iapGiftTime
    /// minutes to get the reminder's moment; a missing key or unreadable date means no reminder.
    /// </summary>
    public static readonly string IapBonusTime = "IapBonusTime";
    /// <summary>
    /// The text differs from the field name: SendLocalPush looks for "BonusSpinTime", and a time
    /// written under "RouletteTime" would bring no roulette reminder.
    /// </summary>
    public static readonly string RouletteTime = "BonusSpinTime";
    /// <summary>
    /// Start of the map gift's wait, to which SendLocalPush adds mapGiftTime minutes. With 10:00
    /// stored and 60 minutes, leaving at 10:30 schedules a reminder for 11:00; leaving at 11:00 or
    /// later schedules none, as the moment must lie ahead.
    /// </summary>
    public static readonly string GiftTime = "GiftTime";
    public static readonly string GamesCount = "GamesCount";
    public static readonly string KillsCount = "KillsCount";
    public static readonly string IsFirstSpined = "IsFirstSpined";
    public static readonly string IsSkippedAds = "IsSkippedAds";
    public static readonly string AdContentRating = "AdContentRating";
    public static readonly string ForChildDirectedTreatment = "ForChildDirectedTreatment";
    public static readonly string UserAge = "UserAge";
    public static readonly string MeetAccepted = "MeetAccepted";
    public static readonly string RateUsStatus = "RateUsStatus";
    public static readonly string RateUsShowDate = "RateUsShowDate";
    public static readonly string InstaStatus = "InstaStatus";
    /// <summary>
    /// The booster texts must equal the value names in Boosters, which serve as stock keys: this
    /// one is "Speed", not "SpeedUp". Boosters.Autoplay has no field here.
    /// </summary>
    public static readonly string BoostSpeedUpCount = "Speed";
    public static readonly string BoostFreezeCount = "Freeze";
    public static readonly string BoostMagnetoCount = "Magneto";
    public static readonly string BoostKillerCount = "Killer";
    public static readonly string BoostRewardUpCount = "RewardUp";
    public static readonly string BoostImmortalCount = "Immortal";
    public static readonly string BoostVampireCount = "Vampire";
    /// <summary>
    /// From here to MultiplayerPvp the fields are the words GetModePref returns, so a changed text
    /// also changes the composed status key, such as "Status/Town/Classic".
    /// </summary>
    public static readonly string Classic = "Classic";
    public static readonly string DeathMatch = "DeathMatch";
    public static readonly string Solo = "Solo";
    /// <summary>
    /// Stands for GameModes.Unlimited, so a key built from the value name would miss the record:
    /// the word is "Unlim".
    /// </summary>
    public static readonly string Unlim = "Unlim";
    public static readonly string Elimination = "Elimination";
    /// <summary>
    /// Stands for GameModes.BattleRoyale with the two words swapped.
    /// </summary>
    public static readonly string RoyalBattle = "RoyalBattle";
    public static readonly string MultiplayerDeathmatch = "MultiplayerDeathmatch";
    /// <summary>
    /// Returned for GameModes.MultiplayerPvp only; GameModes.PvP is a separate value that falls to
    /// GetModePref's default and gets an empty word.
    /// </summary>
    public static readonly string MultiplayerPvp = "MultiplayerPvp";
    /// <summary>
    /// These three texts match value names in Locations, which are the locations' settings keys;
    /// the other locations have no field here.
    /// </summary>
    public static readonly string Farm = "Farm";
    public static readonly string Town = "Town";
    public static readonly string Military = "Military";

    /// <summary>
    /// The word of <paramref name="modes"/> in the mode-status keys ("Status/" + location + "/" + word). It differs
    /// from the value name for two modes, and is empty for modes that have no status record.
    /// </summary>
    public static string GetModePref(GameModes modes) => modes switch
    {
        GameModes.Classic => Classic,
        GameModes.DeathMatch => DeathMatch,
        GameModes.BattleRoyale => RoyalBattle,
        GameModes.Elimination => Elimination,
        GameModes.Solo => Solo,
        GameModes.Unlimited => Unlim,
        GameModes.MultiplayerDeathmatch => MultiplayerDeathmatch,
        GameModes.MultiplayerPvp => MultiplayerPvp,
        _ => "",
    };
}
