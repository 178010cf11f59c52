using Sinkhole.Engine;

/// <summary>
/// Holds the label and the localisation binding of the object it sits on, and looks terms up in the current
/// language. Both are shared by every instance: the last one to start wins.
/// </summary>
public sealed class I2Translate : MonoBehaviour
{
    public static Label? _baseText;

    public static LocalizedLabel? _localize;

    /// <summary>The term in the current language; the term itself when no table has it.</summary>
    public static string GetTranslateText(string termId) => Localization.Get(termId);

    protected override void Start()
    {
        _baseText = GetComponent<Label>();
        _localize = GetComponent<LocalizedLabel>();
    }
}
