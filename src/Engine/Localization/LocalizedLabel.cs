namespace Sinkhole.Engine;

/// <summary>
/// Binds the label on the same object to a term: the label shows the term's translation in the current language
/// (with the parameters of its own and of a <see cref="LocalizedParameters"/> beside it) and shows it again
/// whenever the language changes. An empty term leaves the label's text alone.
/// </summary>
public sealed class LocalizedLabel : Behaviour
{
    private string termValue = "";
    private readonly List<KeyValuePair<string, string>> ownParameters = new();

    public string term
    {
        get => termValue;
        set
        {
            termValue = value ?? "";
            Refresh();
        }
    }

    /// <summary>The text last rendered.</summary>
    public string translation { get; private set; } = "";

    public void SetTerm(string newTerm) => term = newTerm;

    public void SetParameter(string name, object? value)
    {
        ownParameters.RemoveAll(p => p.Key == name);
        ownParameters.Add(new(name, Localization.ToText(value)));
        Refresh();
    }

    /// <summary>Renders the term into the label now.</summary>
    public void Refresh()
    {
        if (!IsAlive || termValue.Length == 0 || !Runtime.HasCurrent) return;
        var all = new List<KeyValuePair<string, string>>(ownParameters);
        if (GetComponent<LocalizedParameters>() is { } extra) all.AddRange(extra.parameters);
        translation = Localization.Get(termValue, all);
        if (GetComponent<Label>() is { } label) label.text = translation;
    }

    protected internal override void OnEnable()
    {
        LocalizationTables.Current.bound.Add(this);
        Refresh();
    }

    protected internal override void OnDisable()
    {
        if (Runtime.HasCurrent) LocalizationTables.Current.bound.Remove(this);
    }
}
