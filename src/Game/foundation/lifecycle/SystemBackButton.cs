using System.Collections;
using Pelmar.UI.Energy.Prefs;
using Sinkhole.Engine;

/// <summary>
/// Looks after the run as a whole: prepares the review request at start, works out the reminders (gifts, roulette,
/// energy) whenever the game is sent away or quits, and reports the energy left at quit.
/// </summary>
/// <remarks>The first one started wins: a later one destroys its whole object.</remarks>
public sealed class SystemBackButton : MonoBehaviour
{
    public static SystemBackButton? instance;

    public AdditionalSettingsContainer? settings;

    private static Runtime? run;

    protected override void Start()
    {
        settings = Resources.Load<AdditionalSettingsContainer>("AdditionalSettingsContainer");
        if (Current() is { IsAlive: true } live && live != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        run = Runtime.Current;
        StartRoutine(StartRateUsRequest());
    }

    /// <summary>Asks for a review flow, then checks once per real second until the request has succeeded.</summary>
    public IEnumerator StartRateUsRequest()
    {
        ApplicationController._reviewManager = new ReviewClient();
        ApplicationController.requestFlowOperation = ApplicationController._reviewManager.RequestReviewFlow();
        while (true)
        {
            var request = ApplicationController.requestFlowOperation;
            if (request is { isDone: true, error: ReviewErrorCode.NoError }) yield break;
            yield return new WaitForSecondsRealtime(1f);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        LocalNotificationWrapper.RemoveAllNotifications();
        if (!paused) return;
        SendLocalPush();
    }

    protected override void OnApplicationQuit()
    {
        BaseAnalyticsController.SendCustom("energy_exitCount", new (string, object?)[] { ("Value", EnergyPrefs.LoadCount()) });
        LocalNotificationWrapper.RemoveAllNotifications();
        SendLocalPush();
    }

    /// <summary>One reminder per timer still running, each only when its moment lies ahead.</summary>
    public void SendLocalPush()
    {
        var now = Clock.Now;
        var config = settings ?? new AdditionalSettingsContainer();
        Remind(PlayerPrefsController.GiftTime, config.mapGiftTime, "UI/PushMapGift", "gift");
        Remind(PlayerPrefsController.IapBonusTime, config.iapGiftTime, "UI/PushMapIap", "iap");
        Remind(PlayerPrefsController.RouletteTime, config.rouletteTime, "UI/PushMapRoulette", "roulette");
        if (EnergyPrefs.LoadCount() < EnergyPrefs.getMaxEnergy && EnergyPrefs.TryLoadTimeToReset(out var full) && full > now)
            LocalNotificationWrapper.CreateNotification("UI/PushEnergy", full, "energy");

        void Remind(string key, int minutes, string term, string icon)
        {
            if (!PlayerPrefs.HasKey(key) || !DateText.TryRead(PlayerPrefs.GetString(key, ""), out var taken)) return;
            var moment = taken.AddMinutes(minutes);
            if (moment > now) LocalNotificationWrapper.CreateNotification(term, moment, icon);
        }
    }

    // The one of an earlier run (an earlier test) does not count.
    private static SystemBackButton? Current() => ReferenceEquals(run, Runtime.HasCurrent ? Runtime.Current : null) ? instance : null;
}
