using Sinkhole.Engine;

/// <summary>Where the rate-us prompt sends the player: the store page, or a mail to the support address.</summary>
public static class RateUsLinks
{
    public const string MailSubject = "SKYREL Review";

    public static string StorePage => "market://details?id=" + Application.identifier;

    public static string SupportMail(string address) =>
        "mailto:" + address + "?subject=" + Escape(MailSubject) + "&body=" + Escape("");

    /// <summary>Percent-encoding with spaces as "%20", never "+".</summary>
    public static string Escape(string text) => Uri.EscapeDataString(text).Replace("+", "%20");

    public static void OpenStore() => Links.Open(StorePage);

    public static void OpenMail()
    {
        var settings = ApplicationController.settingsContainer ?? Resources.Load<AdditionalSettingsContainer>("AdditionalSettingsContainer");
        Links.Open(SupportMail(settings?.supportMail ?? new AdditionalSettingsContainer().supportMail));
    }

    /// <summary>Sends "RateUsClicked" with the scene, the kind of press and its result.</summary>
    public static void Report(string type, string result) =>
        BaseAnalyticsController.SendCustom("RateUsClicked", new (string, object?)[]
        {
            ("Scene", SceneManager.GetActiveScene().name), ("Type", type), ("Result", result),
        });

    /// <summary>Puts the form on the interface surface.</summary>
    public static GameObject? Show()
    {
        var template = ApplicationController.prefabs?.rateUs ?? Resources.Load<PrefabsContainer>("PrefabsContainer")?.rateUs;
        var canvas = ApplicationController.uiCanvas;
        if (template == null || canvas == null) return null;
        return EngineObject.Instantiate(template, canvas.transform);
    }
}
