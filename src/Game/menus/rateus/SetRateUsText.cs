using Sinkhole.Engine;

/// <summary>
/// The form's text: the configured one; the stock text is shown through its translation term so it follows the
/// language.
/// </summary>
public sealed class SetRateUsText : MonoBehaviour
{
    public const string Term = "RateUs/Text";

    protected override void Awake()
    {
        var configured = (ApplicationController.settingsContainer ?? Resources.Load<AdditionalSettingsContainer>("AdditionalSettingsContainer"))?.rateUsText
                         ?? new AdditionalSettingsContainer().rateUsText;
        if (configured == new AdditionalSettingsContainer().rateUsText && Localization.HasTerm(Term))
        {
            var localized = GetComponent<LocalizedLabel>() ?? gameObject.AddComponent<LocalizedLabel>();
            localized.term = Term;
            return;
        }
        if (GetComponent<Label>() is { } label) label.text = configured;
    }
}
