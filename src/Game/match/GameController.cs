using Corvalt.EncryptedSavesData;
using Sinkhole.Engine;

/// <summary>
/// The rules of one location's map, at "LocationControllers/" + the location's value name: growth factors, the four
/// per-level tables, the rival looks and the pictures and tints of the location's cards and header. The match reads
/// the mode to play from <see cref="modeContainer"/>, which the menus replace whenever a mode or a level is chosen.
/// </summary>
/// <remarks>
/// All four tables are indexed by level from 0. <see cref="levelsLimits"/> is at once the hole's scale at a level
/// and the lower size bound of that level's food, so it must increase strictly.
/// </remarks>
public sealed class GameController : AddressedObject
{
    public Locations location;

    public PrefabsContainer? prefabsContainer;

    public SoundsContainer? soundsContainer;

    /// <summary>The rules of the mode to be played; a new asset starts with the application's default mode.</summary>
    public ModeContainer? modeContainer = ApplicationController.modeController;

    /// <summary>Factor from a hole's scale to the camera's field of view in degrees.</summary>
    public float cameraSizeUpKoef;

    /// <summary>Factor on the level's limit that gives a hole's scale from level 1 on.</summary>
    public float holeSizeUpKoef;

    /// <summary>Factor on the player's speed at every level-up.</summary>
    public float holeSpeedUpKoef;

    /// <summary>Points for eating an object of each food level.</summary>
    public int[] scoreEatFood = [];

    /// <summary>Points for eating a hole of each level.</summary>
    public int[] scoreEatEnemy = [];

    /// <summary>Total points at which a hole leaves each level.</summary>
    public int[] scoreInLevel = [];

    /// <summary>A hole's scale at each level, and the size from which an object has that food level.</summary>
    public float[] levelsLimits = [];

    /// <summary>Looks for rival holes; each rival draws one.</summary>
    public Template[] enemiesSkins = [];

    /// <summary>Start of the label that names the next hole to leave an elimination match.</summary>
    public string nextKickText = "Next kick: ";

    /// <summary>Share of the map, in percent, that ends an unlimited match.</summary>
    public float unlimitedPercent = 100f;

    /// <summary>Background pattern of the location's cards.</summary>
    public Sprite? pattern;

    /// <summary>Header picture of the pregame panel and the exit form.</summary>
    public Sprite? header;

    public Color shineColor;

    public Color closeColor;

    public Color patternColor;

    public Color nameColor;

    public Color icoColor;

    public override string ToString() => path.Length > 0 ? path : "LocationControllers/" + location;
}
