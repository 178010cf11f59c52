using Sinkhole.Engine;

/// <summary>General settings of the game: match thresholds and waits, gift and roulette delays, texts.</summary>
public sealed class AdditionalSettingsContainer : ScriptableObject
{
    /// <summary>Share of the map in percent below which a solo win is offered extra time.</summary>
    public int percentsToShowRewardBonus = 80;

    /// <summary>Seconds left on the match clock below which it ticks.</summary>
    public int timeLastToPlaySoundTicks = 10;

    /// <summary>Seconds the extra-time offer adds.</summary>
    public int additionalTimeBonus = 30;

    public int startTime = 5;

    /// <summary>Bounds, in seconds, of a rival's pause before it hunts the player again.</summary>
    public int waitStopEatPlayerMin = 8;

    public int waitStopEatPlayerMax = 15;

    /// <summary>Jump strength of a flying extra coin.</summary>
    public int additionalHoinJumpPower = 100;

    /// <summary>The player's name when none is stored.</summary>
    public string defaultName = "SKYREL";

    /// <summary>Minutes between two free timed coin gifts.</summary>
    public int iapGiftTime = 35;

    /// <summary>Minutes between two map gifts.</summary>
    public int mapGiftTime = 25;

    /// <summary>Minutes between two free roulette spins.</summary>
    public int rouletteTime = 60;

    /// <summary>Names drawn for rival holes, joined by "," with no spaces.</summary>
    public string enemiesNames =
        "Rocket,Nimbus,Pebble,Viper,Blaze,Nova,Drift,Luna,Ghost,Titan,Pixel,Storm,Echo,Comet,Maple,Bolt,Zephyr," +
        "Onyx,Jinx,Cobalt,Ember,Flint,Gizmo,Hazel,Indigo,Juno,Kiwi,Lynx,Mango,Noodle,Orbit,Pepper,Quartz";

    /// <summary>Text of the rate-us prompt.</summary>
    public string rateUsText = "If you like our game, please rate it";

    /// <summary>Where the unhappy players' mails go.</summary>
    public string supportMail = "support@sinkhole.example";
}
