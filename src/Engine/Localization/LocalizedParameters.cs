namespace Sinkhole.Engine;

/// <summary>Named values put into the translation of the localised label on the same object ("{$}" = 5).</summary>
public sealed class LocalizedParameters : Behaviour
{
    // A list, not a dictionary, so a copied object gets its own values.
    private readonly List<KeyValuePair<string, string>> values = new();

    public IReadOnlyList<KeyValuePair<string, string>> parameters => values;

    /// <summary>Sets a value and re-renders the label at once.</summary>
    public void SetParameterValue(string name, object? value, bool refresh = true)
    {
        values.RemoveAll(p => p.Key == name);
        values.Add(new(name, Localization.ToText(value)));
        if (refresh) GetComponent<LocalizedLabel>()?.Refresh();
    }

    public string? GetParameterValue(string name) => values.FirstOrDefault(p => p.Key == name).Value;

    public void ClearParameters() => values.Clear();
}
