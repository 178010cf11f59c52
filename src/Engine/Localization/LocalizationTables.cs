namespace Sinkhole.Engine;

/// <summary>The translation tables and the current language of one run.</summary>
internal sealed class LocalizationTables : IEngineModule
{
    public readonly Dictionary<string, Dictionary<string, string>> tables = new(StringComparer.OrdinalIgnoreCase);
    public string? current;
    public Action? languageChanged;

    /// <summary>Labels bound to terms that are showing now; they re-render when the language changes.</summary>
    public readonly HashSet<LocalizedLabel> bound = new();

    public void LanguageChanged()
    {
        foreach (var label in bound.ToArray())
            if (label.IsAlive) label.Refresh();
        languageChanged?.Invoke();
    }

    public static LocalizationTables Current => Runtime.Current.GetModule<LocalizationTables>();

    public Dictionary<string, string> TableFor(string language)
    {
        if (!tables.TryGetValue(language, out var table))
        {
            table = new Dictionary<string, string>(StringComparer.Ordinal);
            tables[language] = table;
        }
        return table;
    }

    public bool TryFind(string language, string term, out string text)
    {
        text = "";
        return tables.TryGetValue(language, out var table) && table.TryGetValue(term, out text!);
    }
}
