using Sinkhole.Engine;

namespace GameSkins;

/// <summary>
/// The skins catalogue (the asset "GlobalSkins"): every skin with its levels and standing, and the selected one.
/// The asset is shared by every user for the whole run; the player's part of it lives in the settings store.
/// </summary>
public sealed class SkinsDataBase : ScriptableObject
{
    public const string _prefsName = "DataSkins";
    public const string _selected = "selected";
    public const string _openKey = "Opened";
    public const string _levelKey = "Level";

    /// <summary>The answer of <see cref="GetSkinInLocation"/> when a map has no skin waiting to be freed.</summary>
    public const byte NoSkin = 250;

    /// <summary>Achievements of the skins 1 to 10, by skin id.</summary>
    private static readonly (string id, string name)[] achievements =
    [
        ("", ""),
        (GPGSIds.achievement_electricity, "achievement_electricity"),
        (GPGSIds.achievement_acid, "achievement_acid"),
        (GPGSIds.achievement_ground, "achievement_ground"),
        (GPGSIds.achievement_sparkle, "achievement_sparkle"),
        (GPGSIds.achievement_blood, "achievement_blood"),
        (GPGSIds.achievement_nekro, "achievement_nekro"),
        (GPGSIds.achievement_shadow, "achievement_shadow"),
        (GPGSIds.achievement_water, "achievement_water"),
        (GPGSIds.achievement_fire, "achievement_fire"),
        (GPGSIds.achievement_skyrel, "achievement_skyrel"),
    ];

    /// <summary>Index of the selected skin in <see cref="data"/>.</summary>
    public int selectedSkin;

    /// <summary>The catalogue; a skin's index here is its id everywhere (keys, tasks, cards, roulette).</summary>
    public List<BaseSkin> data = new();

    /// <summary>Importing the older form makes every skin owned.</summary>
    public bool reopenLast;

    /// <summary>Reads the player's standing, levels and selection; imports the older form the first time.</summary>
    public void LoadData()
    {
        if (!PlayerPrefs.HasKey(_prefsName))
        {
            CheckPreviousSave();
        }
        else
        {
            selectedSkin = PlayerPrefs.GetInt(_selected, 0);
            for (var i = 0; i < data.Count; i++)
            {
                if (PlayerPrefs.HasKey(_openKey + i)) data[i].skinType = (SkinType)PlayerPrefs.GetInt(_openKey + i);
                if (PlayerPrefs.HasKey(_levelKey + i)) data[i].level = PlayerPrefs.GetInt(_levelKey + i);
            }
        }
        foreach (var skin in data)
            if (skin.skinType == SkinType.Iap) skin.skinType = SkinType.Opened;
    }

    public void SaveData()
    {
        PlayerPrefs.SetInt(_selected, selectedSkin);
        for (var i = 0; i < data.Count; i++)
        {
            PlayerPrefs.SetInt(_openKey + i, (int)data[i].skinType);
            PlayerPrefs.SetInt(_levelKey + i, data[i].level);
        }
        PlayerPrefs.SetInt(_prefsName, 1);
    }

    /// <summary>
    /// Carries the older owned flags (one int per skin name) into the current form, once. The standing is saved at
    /// the end as well as the levels, so an import is never lost to a run that ends before the next save.
    /// </summary>
    public void CheckPreviousSave()
    {
        PlayerPrefs.SetInt(_selected, selectedSkin);
        for (var i = 0; i < data.Count; i++)
        {
            var skin = data[i];
            if (PlayerPrefs.GetInt(skin.name, 0) != 1 || skin.skinType == SkinType.Opened) continue;
            skin.level = skin.openedLevel;
            PlayerPrefs.SetInt(_levelKey + i, skin.level);
            skin.skinType = PlayerPrefs.HasKey(_openKey + i)
                ? (SkinType)PlayerPrefs.GetInt(_openKey + i)
                : SkinType.Opened;
        }
        if (data.Count > 0) data[0].skinType = SkinType.Opened;
        PlayerPrefs.SetInt(_prefsName, 1);
        if (reopenLast)
            foreach (var skin in data) skin.skinType = SkinType.Opened;
        SaveData();
    }

    /// <summary>The skin becomes owned at its top level.</summary>
    public void OpenSkin(byte skinId)
    {
        var skin = data[skinId];
        skin.skinType = SkinType.Opened;
        skin.level = Math.Max(0, skin.levelCount - 1);
        SaveData();
    }

    /// <summary>The skin goes back to its default standing at level 0; a map skin whose map is finished goes on sale.</summary>
    public void CloseSkin(byte skinId)
    {
        var skin = data[skinId];
        skin.skinType = skin.defaultSkinType == SkinType.Location && MapIsFinished(skin.openLocationOrderId)
            ? SkinType.Buy
            : skin.defaultSkinType;
        skin.level = 0;
        SaveData();
    }

    /// <summary>
    /// Puts the skins bound to map <paramref name="id"/> on sale and raises the menu's skin badge. A map without such
    /// a skin changes nothing, not even the badge.
    /// </summary>
    public void OpenSkinInLocation(byte id)
    {
        var freed = false;
        foreach (var skin in data)
        {
            if (skin.skinType != SkinType.Location || skin.openLocationOrderId != id) continue;
            skin.skinType = SkinType.Buy;
            freed = true;
        }
        if (!freed) return;
        PlayerPrefs.SetInt(PlayerPrefsController.IsSkinsWarningIcoMap, 1);
        SaveData();
    }

    /// <summary>The lowest id of a skin still waiting for map <paramref name="locationId"/> to be finished, or <see cref="NoSkin"/>.</summary>
    public byte GetSkinInLocation(byte locationId)
    {
        for (var i = 0; i < data.Count && i < NoSkin; i++)
            if (data[i].openLocationOrderId == locationId && data[i].skinType == SkinType.Location) return (byte)i;
        return NoSkin;
    }

    /// <summary>The localisation term naming the map that frees the skin: "Skins/Unlock" and the map's text key.</summary>
    public string GetLocationTerm(int skinId)
    {
        var mapId = data[skinId].openLocationOrderId;
        var mapName = mapId < MapsDataBase.mapsCount ? MapsDataBase.GetMap(mapId).sceneLocalizeName : "";
        return "Skins/Unlock" + mapName;
    }

    /// <summary>Reports every owned skin of the ids 1 to 10 to the games service.</summary>
    public void CheckSkinsAchievements()
    {
        for (var id = 1; id < achievements.Length && id < data.Count; id++)
            if (data[id].skinType == SkinType.Opened) GPGS_Controller.SubmitAchievement(achievements[id].id, achievements[id].name);
    }

    private static bool MapIsFinished(byte mapId) => mapId < MapsDataBase.mapsCount && MapsDataBase.MapIsFinish(mapId);
}
