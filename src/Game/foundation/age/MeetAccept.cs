using System.Globalization;
using Sinkhole.Engine;
using TesmerGames.AppADS;

/// <summary>
/// The first-launch age question, on the form's accept button. Until it is answered the game's time stands still,
/// which holds the start-up too; the answer is stored, decides whether the player is treated as a child by the
/// advertising client and its mediation networks, and starts the advertising layer with the matching rating.
/// </summary>
/// <remarks>
/// Its creation step must run after the start-up component's, which sets the time scale to 1: the boot scene makes
/// the form after the start-up object.
/// </remarks>
public sealed class MeetAccept : MonoBehaviour
{
    /// <summary>The form's sorting order while the question is open: in front of the boot screen.</summary>
    public const int FormOrder = 4;

    private const string DefaultContentRating = "MA";

    public InputField? inputField;

    /// <summary>The whole form, a canvas of its own.</summary>
    public GameObject? form;

    public int G_age = 3;

    public int PG_age = 7;

    /// <summary>Above this age the player counts as an adult for consent.</summary>
    public int T_age = 12;

    public int MA_age = 16;

    protected override void Awake()
    {
        SetAges();
        if (PlayerPrefs.GetInt(PlayerPrefsController.MeetAccepted, 0) == 1)
        {
            Time.timeScale = 1f;
            form?.SetActive(false);
            return;
        }
        BaseAnalyticsController.SendCustom("MeetInfo", [("Status", "Start")]);
        Time.timeScale = 0f;
        if (form?.GetComponent<Canvas>() is { } canvas) canvas.sortingOrder = FormOrder;
        // The desktop way: the entry takes the keys at once, without a click on it first.
        inputField?.ActivateInputField();
    }

    /// <summary>Bound to Enter in the entry: an age is accepted as the button accepts it; else the entry keeps the keys.</summary>
    public void DoSubmitEntry()
    {
        if (GetComponent<Button>() is { } button && button.IsInteractable()) DoAcceptMeet();
        else inputField?.ActivateInputField();
    }

    /// <summary>Bound to every change of the entry: the button is half transparent and idle unless it holds an age.</summary>
    public void ChangeStatus()
    {
        var text = inputField?.text ?? "";
        var empty = text.Length == 0;
        var zero = !empty && IsZero(text);
        if (GetComponent<CanvasGroup>() is { } look) look.alpha = empty || zero ? 0.5f : 1f;
        if (GetComponent<Button>() is { } button) button.interactable = !empty && !zero;
    }

    /// <summary>Bound to the accept button.</summary>
    public void DoAcceptMeet()
    {
        // The button takes presses only while the entry holds an age; anything else is not an answer.
        if (!int.TryParse(inputField?.text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var age) || age is < 1 or > 99)
            return;
        PlayerPrefs.SetInt(PlayerPrefsController.UserAge, age);

        var adult = age > G_age && age > PG_age && age > T_age;
        var ageRestricted = !adult;
        var consent = adult;
        PlayerPrefs.SetInt(PlayerPrefsController.ForChildDirectedTreatment, ageRestricted ? 1 : 0);

        MediationConsent.SetFirstNetwork(ageRestricted, consent);
        MediationConsent.SetSecondNetwork(consent);
        MediationConsent.SetThirdNetwork(consent);

        Log.Info("AdContentRating " + PlayerPrefs.GetString(PlayerPrefsController.AdContentRating, DefaultContentRating));
        Log.Info("ForChildDirectedTreatment " + ageRestricted);

        PlayerPrefs.SetInt(PlayerPrefsController.MeetAccepted, 1);
        GameADS.SetADSRating((byte)age);

        BaseAnalyticsController.SendCustom("MeetInfo", [("Status", age)]);
        BaseAnalyticsController.SendCustom("MeetInfo", [("Status", "Accapted")]);

        Time.timeScale = 1f;
        form?.SetActive(false);
    }

    public void RequestTrackingAuthorization()
    {
    }

    private void SetAges()
    {
        G_age = 3;
        PG_age = 7;
        T_age = 12;
        MA_age = 16;
    }

    private static bool IsZero(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n == 0;
}
