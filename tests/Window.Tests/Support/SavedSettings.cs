using System.Text.Json;

namespace Sinkhole.Window.Tests;

/// <summary>The settings file of a data folder: written before a launch as an earlier run would have left it, read back after.</summary>
public static class SavedSettings
{
    public const string FileName = "settings.json";

    /// <summary>Makes the folder and writes a settings file holding these ints and texts.</summary>
    public static string Write(string data, IReadOnlyDictionary<string, int>? ints = null, IReadOnlyDictionary<string, string>? texts = null)
    {
        Directory.CreateDirectory(data);
        var settings = new
        {
            version = 1,
            ints = ints ?? new Dictionary<string, int>(),
            floats = new Dictionary<string, float>(),
            texts = texts ?? new Dictionary<string, string>(),
        };
        File.WriteAllText(Path.Combine(data, FileName), JsonSerializer.Serialize(settings));
        return data;
    }

    /// <summary>Sets ints in the folder's settings file before a launch, keeping what it already holds; makes the folder and the file when missing.</summary>
    public static string AddInts(string data, IEnumerable<(string key, int value)> values)
    {
        var path = Path.Combine(data, FileName);
        if (!File.Exists(path)) Write(data);
        var root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        if (root["ints"] is not System.Text.Json.Nodes.JsonObject ints) root["ints"] = ints = new System.Text.Json.Nodes.JsonObject();
        foreach (var (key, value) in values) ints[key] = value;
        File.WriteAllText(path, root.ToJsonString());
        return data;
    }

    /// <summary>The ints of the folder's settings file, read while the program may still be replacing it.</summary>
    public static Dictionary<string, int> Ints(string data) => Section(data, "ints", v => v.GetInt32());

    /// <summary>The texts of the folder's settings file, read the same way.</summary>
    public static Dictionary<string, string> Texts(string data) => Section(data, "texts", v => v.GetString() ?? "");

    private static Dictionary<string, T> Section<T>(string data, string name, Func<JsonElement, T> value)
    {
        using var stream = new FileStream(Path.Combine(data, FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var settings = JsonDocument.Parse(stream);
        return settings.RootElement.GetProperty(name).EnumerateObject().ToDictionary(p => p.Name, p => value(p.Value));
    }
}
