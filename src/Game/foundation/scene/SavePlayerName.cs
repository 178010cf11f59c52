using Sinkhole.Engine;

/// <summary>
/// The player's name field: shows the stored name, stores what was typed (a name in Cyrillic letters, or none,
/// becomes the default name) and saves the settings store at once.
/// </summary>
public sealed class SavePlayerName : MonoBehaviour
{
    public InputField? field;

    private static string DefaultName =>
        (ApplicationController.settingsContainer ?? Resources.Load<AdditionalSettingsContainer>("AdditionalSettingsContainer"))?.defaultName
        ?? new AdditionalSettingsContainer().defaultName;

    protected override void Awake()
    {
        field = GetComponent<InputField>();
        if (!PlayerPrefs.HasKey(PlayerPrefsController.PlayerName)) PlayerPrefs.SetString(PlayerPrefsController.PlayerName, DefaultName);
    }

    protected override void Start()
    {
        if (field != null) field.text = Extentions.GetPlayerName();
    }

    /// <summary>Bound to the end of editing.</summary>
    public void OnSaveName()
    {
        if (field == null) return;
        if (HasCyrillic(field.text)) field.text = "";
        PlayerPrefs.SetString(PlayerPrefsController.PlayerName, field.text.Length == 0 ? DefaultName : field.text);
        PlayerPrefs.Save();
    }

    /// <summary>An emptied field shows the default name again.</summary>
    public void OnSave()
    {
        if (field != null && field.text.Length == 0) field.text = DefaultName;
    }

    // The Cyrillic block, U+0400 to U+04FF. A pattern object for it would bring the whole pattern library into the
    // process with the first compile of this class.
    private static bool HasCyrillic(string text)
    {
        foreach (var c in text)
            if (c is >= '\u0400' and <= '\u04FF') return true;
        return false;
    }
}
