using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Sinkhole.Engine;

/// <summary>
/// Translations of terms ("UI/Play") into the current language. Each language has one table, usually JSON files
/// named after its code ("en.json", "ru.json", and any number of "en.energy.json" beside them, so each screen can
/// keep its own texts) holding term-to-text pairs (nested objects join their keys with "/"). A term missing from the current language falls back to English, and one missing there too reads as the
/// term itself. Translations may hold named parameters in braces, "{$}" or "{COUNT}", filled in by the caller.
/// The current language is kept in the settings store under "Language".
/// </summary>
public static class Localization
{
    public const string FallbackLanguage = "en";
    public const string LanguageKey = "Language";

    /// <summary>Raised after the current language changed; bound labels re-render on it.</summary>
    public static event Action? languageChanged
    {
        add => LocalizationTables.Current.languageChanged += value;
        remove => LocalizationTables.Current.languageChanged -= value;
    }

    /// <summary>The code of the current language: the stored one, else English.</summary>
    public static string currentLanguage
    {
        get
        {
            var tables = LocalizationTables.Current;
            if (tables.current == null)
            {
                var stored = PlayerPrefs.GetString(LanguageKey, "");
                tables.current = string.IsNullOrWhiteSpace(stored) ? FallbackLanguage : stored.Trim();
            }
            return tables.current;
        }
        set
        {
            var code = string.IsNullOrWhiteSpace(value) ? FallbackLanguage : value.Trim();
            var tables = LocalizationTables.Current;
            var changed = !string.Equals(currentLanguage, code, StringComparison.Ordinal);
            tables.current = code;
            PlayerPrefs.SetString(LanguageKey, code);
            if (changed) tables.LanguageChanged();
        }
    }

    /// <summary>Codes of the languages that have a table, in the order they were added.</summary>
    public static IReadOnlyList<string> languages => LocalizationTables.Current.tables.Keys.ToList();

    public static void AddTerm(string language, string term, string text) =>
        LocalizationTables.Current.TableFor(language)[term] = text ?? "";

    public static void AddTerms(string language, IEnumerable<KeyValuePair<string, string>> terms)
    {
        var table = LocalizationTables.Current.TableFor(language);
        foreach (var (term, text) in terms) table[term] = text ?? "";
    }

    /// <summary>Adds the terms of one JSON table; a damaged table is logged and adds nothing.</summary>
    public static bool LoadJson(string language, string json)
    {
        var terms = new List<KeyValuePair<string, string>>();
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the table is not an object");
            Flatten(doc.RootElement, "", terms);
        }
        catch (JsonException e)
        {
            Log.Warning($"Localization table '{language}' is damaged: {e.Message}");
            return false;
        }
        AddTerms(language, terms);
        return true;
    }

    /// <summary>Loads every "&lt;code&gt;.json" and "&lt;code&gt;.&lt;part&gt;.json" of a folder; answers the number of languages read.</summary>
    public static int LoadFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Log.Warning($"Localization folder '{folder}' is missing");
            return 0;
        }
        var read = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            string text;
            try
            {
                text = File.ReadAllText(file, Encoding.UTF8);
            }
            catch (IOException e)
            {
                Log.Warning($"Localization table '{file}' cannot be read: {e.Message}");
                continue;
            }
            if (LoadJson(LanguageOfFile(file), text)) read.Add(LanguageOfFile(file));
        }
        return read.Count;
    }

    /// <summary>"en" for "en.json" and for "en.energy.json".</summary>
    public static string LanguageOfFile(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var dot = name.IndexOf('.');
        return dot < 0 ? name : name[..dot];
    }

    /// <summary>The translation in the current language, else in English; false when neither has it.</summary>
    public static bool TryGet(string term, out string translation)
    {
        var tables = LocalizationTables.Current;
        if (tables.TryFind(currentLanguage, term, out translation)) return true;
        return tables.TryFind(FallbackLanguage, term, out translation);
    }

    public static bool HasTerm(string term) => TryGet(term, out _);

    /// <summary>The text of <paramref name="term"/>: current language, then English, then the term itself.</summary>
    public static string Get(string term) => TryGet(term, out var text) ? text : term;

    public static string Get(string term, params (string name, object? value)[] parameters) =>
        ApplyParameters(Get(term), parameters.Select(p => new KeyValuePair<string, string>(p.name, ToText(p.value))));

    public static string Get(string term, IEnumerable<KeyValuePair<string, string>>? parameters) =>
        parameters == null ? Get(term) : ApplyParameters(Get(term), parameters);

    /// <summary>The text of a term in one given language (English, then the term, when it lacks it).</summary>
    public static string GetIn(string language, string term)
    {
        var tables = LocalizationTables.Current;
        if (tables.TryFind(language, term, out var text)) return text;
        return tables.TryFind(FallbackLanguage, term, out text) ? text : term;
    }

    /// <summary>Replaces each "{name}" of the text by its value; unknown names stay as they are.</summary>
    public static string ApplyParameters(string text, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, value) in parameters) values[name] = value;
        if (values.Count == 0 || text.IndexOf('{') < 0) return text;
        var result = new StringBuilder(text.Length + 16);
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf('{', i);
            if (open < 0) break;
            var close = text.IndexOf('}', open + 1);
            if (close < 0) break;
            result.Append(text, i, open - i);
            var name = text.Substring(open + 1, close - open - 1);
            if (values.TryGetValue(name, out var value)) result.Append(value);
            else result.Append(text, open, close - open + 1);
            i = close + 1;
        }
        result.Append(text, i, text.Length - i);
        return result.ToString();
    }

    internal static string ToText(object? value) => value switch
    {
        null => "",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static void Flatten(JsonElement element, string prefix, List<KeyValuePair<string, string>> into)
    {
        foreach (var property in element.EnumerateObject())
        {
            var key = prefix.Length == 0 ? property.Name : prefix + "/" + property.Name;
            switch (property.Value.ValueKind)
            {
                case JsonValueKind.Object:
                    Flatten(property.Value, key, into);
                    break;
                case JsonValueKind.String:
                    into.Add(new(key, property.Value.GetString() ?? ""));
                    break;
                case JsonValueKind.Number:
                case JsonValueKind.True:
                case JsonValueKind.False:
                    into.Add(new(key, property.Value.GetRawText()));
                    break;
            }
        }
    }
}
