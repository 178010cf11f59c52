using System.Text.Json;
using System.Text.Unicode;

namespace Sinkhole.Engine;

/// <summary>
/// How the advertising stand-in behaves: whether the network has advertisements to give (its fill) and how long
/// initialising, loading and showing take, in real seconds. A run reads them from <see cref="FileName"/> in the data
/// folder when it is there, for example <c>{ "fill": false }</c> to see every "no advertisement" path of the game;
/// tests set them directly.
/// </summary>
public sealed class AdvertisingSettings
{
    public const string FileName = "advertising.json";

    /// <summary>When false every load fails with no fill.</summary>
    public bool fill { get; set; } = true;

    public float initializeSeconds { get; set; } = 0.1f;

    public float loadSeconds { get; set; } = 1f;

    /// <summary>Length of a shown advertisement; a rewarded one grants its reward only when it runs this long.</summary>
    public float showSeconds { get; set; } = 5f;

    /// <summary>When a show scripted to close early closes.</summary>
    public float closeEarlySeconds { get; set; } = 1f;

    /// <summary>
    /// The settings of <paramref name="path"/>, over the defaults: unknown names are ignored, no file is no change, and
    /// a file that cannot be read or holds values of the wrong kind leaves the defaults in force, with one warning
    /// naming it and saying why.
    /// </summary>
    public static AdvertisingSettings Read(string path)
    {
        var settings = new AdvertisingSettings();
        if (!File.Exists(path)) return settings;
        try
        {
            var bytes = File.ReadAllBytes(path);
            // A file that is not UTF-8 is damaged, even where the parser would let it pass.
            if (!Utf8.IsValid(bytes)) throw new FormatException("the file is not UTF-8 text");
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException("the file must hold one object");
            var read = new AdvertisingSettings();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                switch (property.Name)
                {
                    case "fill":
                        read.fill = property.Value.GetBoolean();
                        break;
                    case "initializeSeconds":
                        read.initializeSeconds = Seconds(property.Value);
                        break;
                    case "loadSeconds":
                        read.loadSeconds = Seconds(property.Value);
                        break;
                    case "showSeconds":
                        read.showSeconds = Seconds(property.Value);
                        break;
                    case "closeEarlySeconds":
                        read.closeEarlySeconds = Seconds(property.Value);
                        break;
                }
            }
            return read;
        }
        catch (Exception e)
        {
            // Whatever is wrong with the file, the stand-in keeps working on its defaults.
            Log.Warning($"Advertising settings file {FileName} is damaged and was not used: {e.Message}");
            return settings;
        }
    }

    private static float Seconds(JsonElement value)
    {
        var seconds = value.GetSingle();
        if (!float.IsFinite(seconds) || seconds < 0 || seconds > 3600)
            throw new FormatException($"{seconds} is not a number of seconds between 0 and 3600");
        return seconds;
    }
}
