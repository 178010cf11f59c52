using Sinkhole.Engine;

/// <summary>
/// The game's side of the remote configuration: the built-in defaults, the set-up and the fetch at start-up, and
/// typed reads. Readers never wait: they get the activated fetched value when there is one, else the default, else
/// false, zero or the empty text.
/// </summary>
public static class RSController
{
    public const string EnergySettingsResource = "energy_containter";

    /// <summary>Addresses and advertising units of the build, handed in as defaults.</summary>
    public const string SecondSocialPageAddress = "https://example.com/sinkhole/community";

    public const string PrivacyPolicyAddress = "https://example.com/sinkhole/privacy";

    public const string DefaultInterstitialId = "sinkhole-interstitial";
    public const string DefaultRewardId = "sinkhole-rewarded";
    public const string DefaultInterstitialIdKids = "sinkhole-interstitial-kids";
    public const string DefaultRewardIdKids = "sinkhole-rewarded-kids";

    private const string IntLogPrefix = "RSGetFirebaseInt = ";

    private static Runtime? run;

    /// <summary>The energy settings asset, looked up once per run; null when the content has none.</summary>
    public static IEnergyRemoteDefaults? _energySettings;

    /// <summary>The built-in defaults, in the order they are handed to the service.</summary>
    public static OrderedDictionary<string, object> SetRSFirebaseDefaults()
    {
        EnsureRun();
        var defaults = new OrderedDictionary<string, object>(StringComparer.Ordinal)
        {
            [RemoteKeysContainer.interstitalID] = DefaultInterstitialId,
            [RemoteKeysContainer.rewardID] = DefaultRewardId,
            [RemoteKeysContainer.interstitalIDKids] = DefaultInterstitialIdKids,
            [RemoteKeysContainer.rewardIDKids] = DefaultRewardIdKids,
            [RemoteKeysContainer.resetTasksKoef] = 0.9f,
            [RemoteKeysContainer.isInstaButton] = true,
            [RemoteKeysContainer.instaLink] = SecondSocialPageAddress,
            [RemoteKeysContainer.pravicyLink] = PrivacyPolicyAddress,
            [RemoteKeysContainer.isSkipedTutorial] = false,
            [RemoteKeysContainer.isDefaultJoystick] = true,
            [RemoteKeysContainer.isDefaultComix] = true,
            [RemoteKeysContainer.rateUsShowAfterLevels] = false,
            [RemoteKeysContainer.rateUsFrecHours] = 30,
            [RemoteKeysContainer.isDefaultHoins] = 100,
            [RemoteKeysContainer.defaultAutoboosterCount] = 5,
            [RemoteKeysContainer.defaultMagnetoboosterCount] = 1,
            [RemoteKeysContainer.defaultSpeedboosterCount] = 1,
            [RemoteKeysContainer.startGameTimer] = 5,
            [RemoteKeysContainer.isDefaultVibro] = true,
            [RemoteKeysContainer.isFirstReward] = false,
            [RemoteKeysContainer.isEnergyCoins] = false,
            [RemoteKeysContainer.isBoostersRight] = false,
            [RemoteKeysContainer.energyFillTime] = _energySettings?.defaultMinutesToReset ?? 0,
            [RemoteKeysContainer.isReplayButton] = true,
            [RemoteKeysContainer.energyMaxFillPriceStars] = _energySettings?.defaultPriceResetAll ?? 0,
            [RemoteKeysContainer.energyMaxFillPrice] = 1500,
        };
        Log.Info(IntLogPrefix + defaults.Count);
        Log.Info(IntLogPrefix + defaults.ContainsKey(RemoteKeysContainer.isDefaultHoins));
        return defaults;
    }

    /// <summary>Hands the defaults to the service; logs when the service has taken them.</summary>
    public static void RSFirebaseDoInit()
    {
        RemoteConfig.SetDefaultsAsync(SetRSFirebaseDefaults()).ContinueOnMainThread(task =>
        {
            if (task.IsCompletedSuccessfully) Log.Info("RemoteConfig configured and ready!");
        });
    }

    /// <summary>
    /// The start-up set-up: the defaults at once, and again when the service's dependency check finds everything
    /// there; a failed check is only logged and the first defaults stay.
    /// </summary>
    public static void RSFirebaseSetUp()
    {
        RSFirebaseDoInit();
        RemoteConfig.CheckAndFixDependenciesAsync().ContinueOnMainThread(task =>
        {
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (status == DependencyStatus.Available) RSFirebaseDoInit();
            else Log.Error("Could not resolve all Firebase dependencies: " + status);
        });
    }

    /// <summary>
    /// Asks for fresh values, once per launch; nobody waits for them. When they arrive they are activated, and readers
    /// from then on see them. The task ends when the answer has been handled, for tests.
    /// </summary>
    public static Task FetchDataAsync()
    {
        Log.Info("Fetching data...");
        var handled = new TaskCompletionSource();
        RemoteConfig.FetchAsync(TimeSpan.Zero).ContinueOnMainThread(task =>
        {
            try
            {
                FetchComplete(task, handled);
            }
            catch
            {
                handled.TrySetResult();
                throw;
            }
        });
        return handled.Task;
    }

    public static bool RSGetFirebaseBool(string key) => RemoteConfig.GetValue(key).BooleanValue;

    /// <summary>A value beyond the 32-bit range is unusable (cut to 32 bits it would be any number) and reads as the default.</summary>
    public static int RSGetFirebaseInt(string key)
    {
        var value = RemoteConfig.GetValue(key).IntValue;
        Log.Info(IntLogPrefix + key);
        Log.Info(IntLogPrefix + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Log.Info(IntLogPrefix + RemoteConfig.Keys.Contains(RemoteKeysContainer.isDefaultHoins));
        return value;
    }

    /// <summary>A value beyond the float range is unusable (it would be infinity) and reads as the default.</summary>
    public static float RSGetFirebaseFloat(string key) => RemoteConfig.GetValue(key).FloatValue;

    public static string RSGetFirebaseString(string key) => RemoteConfig.GetValue(key).StringValue;

    private static void FetchComplete(Task fetchTask, TaskCompletionSource handled)
    {
        if (fetchTask.IsCanceled) Log.Info("Fetch canceled.");
        else if (fetchTask.IsFaulted) Log.Info("Fetch encountered an error.");
        else Log.Info("Fetch completed successfully!");

        var info = RemoteConfig.Info;
        switch (info.lastFetchStatus)
        {
            case LastFetchStatus.Success:
                RemoteConfig.ActivateAsync().ContinueOnMainThread(_ =>
                {
                    Log.Info(string.Format("Remote data loaded and ready (last fetch time {0}).", DateText.Write(info.fetchTime)));
                    handled.TrySetResult();
                });
                return;
            case LastFetchStatus.Failure when info.lastFetchFailureReason == FetchFailureReason.Throttled:
                Log.Info("Fetch throttled until " + DateText.Write(info.throttledEndTime));
                break;
            case LastFetchStatus.Failure when info.lastFetchFailureReason == FetchFailureReason.Error:
                Log.Info("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
        handled.TrySetResult();
    }

    /// <summary>The type's first use in a run looks the energy settings up; a new run (a test) looks again.</summary>
    private static void EnsureRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, run)) return;
        run = current;
        _energySettings = Resources.Load<IEnergyRemoteDefaults>(EnergySettingsResource);
        if (_energySettings == null)
            // Content without the energy gauge yet is no fault of the player's: a note, not a warning.
            Log.Info($"RSController: no energy settings \"{EnergySettingsResource}\"; the energy defaults are 0");
    }
}
