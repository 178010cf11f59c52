/*
 * Keeps settings in one static dictionary and mirrors it to a JSON file. Open names the file and
 * fills the dictionary, the getters read memory alone, and Set and the deletes raise the changed
 * flag when something really differs. FlushIfChanged turns that flag into a Save and raises it
 * again when the write fails. Until Open has supplied a path, values live in memory only and Save
 * writes nothing.
 */
using System.Globalization;
using System.Text.Json;

namespace Sinkhole.Engine;

/// <summary>
/// The key-value settings store: typed int, float and text values, each read with the caller's default. It lives in
/// one file in the data folder that is replaced atomically, written at the end of any frame that changed it and at
/// quit. A damaged file reads as empty and is set aside rather than overwritten.
/// </summary>
public static class PlayerPrefs
{
    private enum Kind { Int, Float, Text }

    /// <summary>
    /// Only the field matching the kind carries the value; the constructors' callers fill the
    /// others with 0 or empty text, so comparing two entries as a whole tells whether the setting
    /// changed.
    /// </summary>
    private readonly record struct Entry(Kind kind, int i, float f, string s);

    /// <summary>
    /// Ordinal keys are case-sensitive. A key holds one entry, so storing a float under a key that
    /// held an int replaces the int.
    /// </summary>
    private static readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private static string? filePath;
    private static bool changed;

    public static bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// There is no conversion between kinds: after SetFloat("x", 2f), GetInt("x", 7) answers 7.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var e) && e.kind == Kind.Int ? e.i : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var e) && e.kind == Kind.Float ? e.f : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var e) && e.kind == Kind.Text ? e.s : defaultValue;

    public static void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0, ""));

    public static void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, ""));

    /// <summary>
    /// Null is stored as empty text, so the key then exists and GetString answers that text rather
    /// than the caller's default.
    /// </summary>
    public static void SetString(string key, string value) => Set(key, new Entry(Kind.Text, 0, 0, value ?? ""));

    public static void DeleteKey(string key)
    {
        // Deleting a key that is not there leaves the flag alone and so causes no write.
        if (values.Remove(key)) changed = true;
    }

    public static void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        changed = true;
    }

    /// <summary>Writes the store now (when it belongs to a file).</summary>
    public static void Save()
    {
        // Lowered even when there is no path, so a store without a file does not come back here on
        // every flush.
        changed = false;
        if (filePath == null) return;
        var tmp = filePath + ".tmp";
        using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            // Disposing the writer pushes its buffered JSON into the stream, so this must end
            // before the flush below; the outer block then closes the file so that it can be
            // moved.
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                WriteJson(json);
            // Forces the bytes to disk before the move; otherwise a power cut could leave the new
            // name on incomplete contents.
            stream.Flush(flushToDisk: true);
        }
        File.Move(tmp, filePath, overwrite: true);
    }

    internal static void FlushIfChanged()
    {
        if (!changed) return;
        try
        {
            Save();
        }
        catch (IOException e)
        {
            // Save lowered the flag before it failed, so raise it again to make the next flush
            // retry.
            changed = true;
            Log.Error($"Settings could not be written: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            changed = true;
            Log.Error($"Settings could not be written: {e.Message}");
        }
    }

    /// <summary>
    /// Whatever was in memory is dropped first, and a missing file simply means an empty store.
    /// </summary>
    internal static void Open(string path)
    {
        values.Clear();
        changed = false;
        filePath = path;
        RemoveLeftoverTemporaryFile(path + ".tmp");
        if (!File.Exists(path)) return;
        try
        {
            // Reading all bytes at once leaves no open handle on the file, so the handler below
            // can move it.
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            ReadJson(doc.RootElement);
        }
        catch (Exception e)
        {
            // ReadJson may have added some entries before it threw; a half-read file must not
            // leave them behind.
            values.Clear();
            var aside = path + ".damaged";
            Log.Warning($"Settings file is damaged and was set aside as {Path.GetFileName(aside)}: {e.Message}");
            try { File.Move(path, aside, overwrite: true); } catch (IOException) { }
        }
    }

    /// <summary>A save cut off before its move leaves its temporary file; the next start clears it away.</summary>
    private static void RemoveLeftoverTemporaryFile(string tmp)
    {
        try
        {
            if (File.Exists(tmp)) File.Delete(tmp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings: a leftover {Path.GetFileName(tmp)} could not be removed: {e.Message}");
        }
    }

    /// <summary>
    /// Forgets everything without saving, so changes not yet flushed are lost.
    /// </summary>
    internal static void Reset()
    {
        values.Clear();
        filePath = null;
        changed = false;
        DataFolder.Reset();
    }

    private static void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Writing the same value again costs no file write. Record equality counts NaN as equal to
        // NaN, so a repeated NaN does not trigger one either.
        if (values.TryGetValue(key, out var old) && old == entry) return;
        values[key] = entry;
        changed = true;
    }

    private static void WriteJson(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteNumber("version", 1);
        WriteSection(json, "ints", Kind.Int, e => json.WriteNumberValue(e.i));
        // Stored as text because a JSON number cannot be NaN or infinite; the round-trip format
        // gives back the same float in ReadJson.
        WriteSection(json, "floats", Kind.Float, e => json.WriteStringValue(e.f.ToString("R", CultureInfo.InvariantCulture)));
        WriteSection(json, "texts", Kind.Text, e => json.WriteStringValue(e.s));
        json.WriteEndObject();
    }

    private static void WriteSection(Utf8JsonWriter json, string name, Kind kind, Action<Entry> write)
    {
        json.WriteStartObject(name);
        // Sorted so that the same settings give the same file whatever order they were set in.
        foreach (var (key, entry) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (entry.kind != kind) continue;
            json.WritePropertyName(key);
            write(entry);
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// Needs all three sections, which WriteJson writes even when empty. A missing section or a
    /// value of the wrong type throws, and Open treats that as damage. When a key appears twice,
    /// the later one wins.
    /// </summary>
    private static void ReadJson(JsonElement root)
    {
        foreach (var p in root.GetProperty("ints").EnumerateObject())
            values[p.Name] = new Entry(Kind.Int, p.Value.GetInt32(), 0, "");
        foreach (var p in root.GetProperty("floats").EnumerateObject())
            values[p.Name] = new Entry(Kind.Float, 0, float.Parse(p.Value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture), "");
        foreach (var p in root.GetProperty("texts").EnumerateObject())
            values[p.Name] = new Entry(Kind.Text, 0, 0, p.Value.GetString() ?? "");
    }
}
