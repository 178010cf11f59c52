using System.Globalization;
using System.Text;
using Sinkhole.Engine;

/// <summary>
/// Turns the settings that a cloud save would carry into one text and back. Nothing in the game calls it; it is
/// kept for a games service that saves to the cloud.
/// </summary>
public static class GPGS_DataConverter
{
    public static readonly string[] bestValues =
    [
        PlayerPrefsController.BestKills, PlayerPrefsController.BestPercent, PlayerPrefsController.BestPlace,
        PlayerPrefsController.BestScores, PlayerPrefsController.BestTime,
    ];

    /// <summary>type|name|stored integer; a best place that was never stored reads 999, anything else 0.</summary>
    public static string ConcatVariable(string type, string name)
    {
        var missing = name.Contains(PlayerPrefsController.BestPlace, StringComparison.Ordinal) ? 999 : 0;
        return type + "|" + name + "|" + PlayerPrefs.GetInt(name, missing).ToString(CultureInfo.InvariantCulture) + ";";
    }

    /// <summary>
    /// The wallet and first-game marks, the location, skin and booster ownership, the mode statuses and the best
    /// records of every location and mode.
    /// </summary>
    /// <remarks>
    /// The location names come from the location records of the boosters container; until those records exist the
    /// text holds no location entries.
    /// </remarks>
    public static string WriteConvert()
    {
        var text = new StringBuilder();
        foreach (var key in new[] { "Hoins", PlayerPrefsController.IsNotFirstGame, PlayerPrefsController.SuperBestScores, "MultiplayerXP" })
            text.Append(ConcatVariable("I", key));
        var locations = LocationNames();
        foreach (var location in locations) text.Append(ConcatVariable("I", location));
        foreach (var skin in ApplicationController.skinsContainer?.cardsSettings ?? new List<SkinSettingsContainer>())
            text.Append(ConcatVariable("I", skin.name));
        var boosters = ApplicationController.boostersContainer;
        foreach (var booster in boosters?.boosters ?? new List<BoosterContainer>())
            text.Append(ConcatVariable("I", booster.booster.ToString()));
        var modes = boosters?.modeSettings ?? new List<ModeContainer>();
        foreach (var location in locations)
            foreach (var mode in modes)
                text.Append(ConcatVariable("I", "Status/" + location + "/" + mode.mode));
        foreach (var location in locations)
            foreach (var mode in modes)
                foreach (var word in bestValues)
                    text.Append(ConcatVariable("I", location + "/" + mode.mode + "/" + word));
        if (text.Length > 0) text.Length--;
        return text.ToString();
    }

    /// <summary>
    /// Writes back each "type|key|value" piece: S a text, I an integer, F a float. The text comes from outside, so a
    /// piece of another type or with a value that does not read is skipped.
    /// </summary>
    public static void ReadConvert(string data)
    {
        if (string.IsNullOrEmpty(data)) return;
        foreach (var piece in data.Split(';'))
        {
            var parts = piece.Split('|');
            if (parts.Length != 3 || parts[1].Length == 0) continue;
            var (type, key, value) = (parts[0], parts[1], parts[2]);
            switch (type)
            {
                case "S":
                    PlayerPrefs.SetString(key, value);
                    break;
                case "I" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number):
                    PlayerPrefs.SetInt(key, number);
                    Log.Info(key + " ****** " + value);
                    break;
                case "F" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && float.IsFinite(real):
                    PlayerPrefs.SetFloat(key, real);
                    break;
            }
        }
    }

    private static List<string> LocationNames() => new();
}
