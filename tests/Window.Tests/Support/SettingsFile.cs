using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sinkhole.Window.Tests;

/// <summary>The settings store's file in a data folder, read and written from outside the program.</summary>
public static class SettingsFile
{
    public static string PathIn(string data) => Path.Combine(data, "settings.json");

    /// <summary>The stored int of a key, or null when the file or the key is missing.</summary>
    public static int? Int(string data, string key)
    {
        var path = PathIn(data);
        if (!File.Exists(path)) return null;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var doc = JsonDocument.Parse(stream);
        return doc.RootElement.TryGetProperty("ints", out var ints) && ints.TryGetProperty(key, out var value) ? value.GetInt32() : null;
    }

    /// <summary>Sets ints in the file before a launch, keeping whatever it already holds; makes the folder and the file when missing.</summary>
    public static string SetInts(string data, IEnumerable<(string key, int value)> values)
    {
        Directory.CreateDirectory(data);
        var path = PathIn(data);
        var root = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))!.AsObject() : new JsonObject { ["version"] = 1 };
        var ints = root["ints"] as JsonObject ?? new JsonObject();
        root["ints"] = ints;
        foreach (var name in new[] { "floats", "texts" }) root[name] ??= new JsonObject();
        foreach (var (key, value) in values) ints[key] = value;
        File.WriteAllText(path, root.ToJsonString());
        return data;
    }
}
