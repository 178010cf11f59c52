using Sinkhole.Engine;

namespace GameSkins;

/// <summary>
/// Keeps the player's one skin: the name the card row and analytics use and the catalogue index the match dresses
/// the hole by. Selecting an owned skin by name moves both, and owning one marks it owned in both views.
/// </summary>
public static class SkinSelection
{
    public static SkinsDataBase? Catalogue => Resources.Load<SkinsDataBase>(MapsDataBase.GlobalSkinsPath);

    /// <summary>The skin becomes the selected one by name; an owned catalogue skin also by index, saved at once.</summary>
    public static void Select(string name)
    {
        PlayerPrefs.SetString(PlayerPrefsController.CurrentSkin, name);
        ApplicationController.currentSkin = name;
        if (Catalogue is not { } skins) return;
        var id = skins.data.FindIndex(s => s.name == name);
        if (id < 0 || skins.data[id].skinType != SkinType.Opened) return;
        skins.selectedSkin = id;
        skins.SaveData();
    }

    /// <summary>The skin is owned: its older owned key and its catalogue standing.</summary>
    public static void Own(string name)
    {
        PlayerPrefs.SetInt(name, 1);
        if (Catalogue is not { } skins) return;
        var id = skins.data.FindIndex(s => s.name == name);
        if (id < 0) return;
        skins.data[id].skinType = SkinType.Opened;
        skins.SaveData();
    }
}
