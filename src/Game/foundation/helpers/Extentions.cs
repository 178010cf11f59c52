using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The game's toolbox: sound and music, vibration, the click effect, the coin balance and stars, ownership tests,
/// typed lookups of the editor's assets by resource path, buy-button colouring, the player's name and the tests that
/// say when the rate-us prompt and the social-page offer are due.
/// </summary>
/// <remarks>
/// Its static state (the colours, the rate-us moment and the booster assets) is set up at the first use in a run, so a
/// new run (a test) reads the booster assets of its own content.
/// </remarks>
public static class Extentions
{
    public static readonly Color inactiveColor = new(0.5f, 0.5f, 0.5f, 0.45f);
    public static readonly Color soonColor = new(0.5f, 0.5f, 0.5f, 0.45f);
    public static readonly Color activeColor = new(0.45f, 0f, 1f, 1f);

    private const string HoinsKey = "Hoins";
    private const string StarsKey = "Stars";

    private static Runtime? run;
    private static bool rateGoodMoment;
    private static float? musicVolume;
    private static BoosterContainer? immortal, rewardUp, autoplay, vampire, freeze, killer;

    /// <summary>Set by the rate-us screens when the moment for asking is good.</summary>
    public static bool isRateGoodMoment
    {
        get
        {
            EnsureRun();
            return rateGoodMoment;
        }
        set
        {
            EnsureRun();
            rateGoodMoment = value;
        }
    }

    public static BoosterContainer? immortalBoosterContainer => Booster(ref immortal);
    public static BoosterContainer? rewardBoosterContainer => Booster(ref rewardUp);
    public static BoosterContainer? autoplayBoosterContainer => Booster(ref autoplay);
    public static BoosterContainer? vampireBoosterContainer => Booster(ref vampire);
    public static BoosterContainer? freezeBoosterContainer => Booster(ref freeze);
    public static BoosterContainer? killerBoosterContainer => Booster(ref killer);

    /// <summary>The music's volume when the helpers first met the music player, to which <see cref="UnFadeMusic"/> returns.</summary>
    public static float startMusicVolume
    {
        get
        {
            EnsureRun();
            if (musicVolume == null && ApplicationController.backMusic != null) musicVolume = ApplicationController.backMusic.volume;
            return musicVolume ?? 1f;
        }
    }

    /// <summary>
    /// Plays a sound from the main camera when sounds are on (a missing setting counts as off here). With
    /// <paramref name="noRepeat"/>, nothing plays while <paramref name="noRepeatCount"/> copies of the clip already
    /// sound. A sound that does not loop goes after its length in real seconds, so sounds played while the time
    /// scale is 0 end too.
    /// </summary>
    public static void PlaySound(AudioClip? audioClip, bool loop = false, float volume = 1f, bool noRepeat = false, int noRepeatCount = 3)
    {
        if (audioClip == null || PlayerPrefs.GetInt(PlayerPrefsController.Sounds, 0) != 1) return;
        var camera = Camera.main;
        if (camera == null) return;
        var holder = camera.gameObject;
        if (noRepeat && SourcesOf(holder, audioClip).Count() >= noRepeatCount) return;
        var source = holder.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.volume = volume;
        source.clip = audioClip;
        source.loop = loop;
        source.Play();
        if (!loop)
        {
            Tweens.Delay(audioClip.length, () =>
            {
                if (source.IsAlive) EngineObject.Destroy(source);
            }, realTime: true);
        }
    }

    /// <summary>Silences every copy of the clip that the main camera plays.</summary>
    public static void StopSound(AudioClip? audioClip)
    {
        var camera = Camera.main;
        if (audioClip == null || camera == null) return;
        foreach (var source in SourcesOf(camera.gameObject, audioClip).ToList()) EngineObject.Destroy(source);
    }

    /// <summary>A shake of the object's scale on real time, after any running tween of it ends, and the click sound.</summary>
    public static void DoClickEffect(Transform transformObj, float duration, float strength, int vibrato, float randomnes)
    {
        Tweens.Complete(transformObj);
        transformObj.TweenShakeScale(duration, strength, vibrato, randomnes, fadeOut: true).SetRealTime();
        PlaySound(ApplicationController.soundsController?.mainClick, false, 1f, false, 3);
    }

    /// <summary>Vibrates when the vibration setting is on; a missing setting counts as off here.</summary>
    public static void DoVibration()
    {
        if (PlayerPrefs.GetInt(PlayerPrefsController.Vibro, 0) == 1) Vibration.Vibrate();
    }

    /// <summary>Fades an image in (to alpha 1) or out (to 0) over <paramref name="time"/> seconds.</summary>
    public static Tween SettingsFadeControl(Image fade, bool isEnable, float time) =>
        fade.TweenFade(isEnable ? 1f : 0f, time).SetEase(Ease.InFlash);

    public static void OnMusic()
    {
        PlayerPrefs.SetInt(PlayerPrefsController.Music, 1);
        if (ApplicationController.backMusic != null) ApplicationController.backMusic.mute = false;
    }

    public static void OffMusic()
    {
        PlayerPrefs.SetInt(PlayerPrefsController.Music, 0);
        if (ApplicationController.backMusic != null) ApplicationController.backMusic.mute = true;
    }

    public static void FadeMusic()
    {
        if (ApplicationController.backMusic == null) return;
        // The volume to come back to is the one from before the first fade.
        _ = startMusicVolume;
        ApplicationController.backMusic.volume = 0f;
    }

    public static void UnFadeMusic()
    {
        if (ApplicationController.backMusic != null) ApplicationController.backMusic.volume = startMusicVolume;
    }

    public static int GetCoinsCount() => PlayerPrefs.GetInt(HoinsKey, 0);

    /// <summary>The player's stars; while none are stored, the stars the progress records hold.</summary>
    public static int GetStarsCount() =>
        PlayerPrefs.HasKey(StarsKey) ? PlayerPrefs.GetInt(StarsKey, 0) : MapsDataBase.GetCompleteTaskCount();

    public static bool CheckHoinsToBuy(int price) => PlayerPrefs.GetInt(HoinsKey, 0) >= price;

    /// <summary>Takes <paramref name="price"/> off the balance, unchecked: callers test the balance first.</summary>
    public static void UpdateHoins(int price) => PlayerPrefs.SetInt(HoinsKey, PlayerPrefs.GetInt(HoinsKey, 0) - price);

    public static bool IsLocationPurchased(Locations location) => PlayerPrefs.GetInt(location.ToString(), 0) == 1;

    /// <summary>Owned, or, with <paramref name="isOnce"/>, lent for one match (the key + "Once").</summary>
    public static bool IsLocationPurchased(string location, bool isOnce)
    {
        if (PlayerPrefs.GetInt(location, 0) == 1) return true;
        return isOnce && PlayerPrefs.GetInt(location + "Once", 0) == 1;
    }

    public static GameController? GetLocationContainer(string location) =>
        Resources.Load<GameController>("LocationControllers/" + location);

    public static PricesModesContainer? GetPricesModesSettingsContainer(string location) =>
        Resources.Load<PricesModesContainer>("Prices/" + location);

    public static ModeContainer? GetModeByLocContainer(string mode, string loc) =>
        Resources.Load<ModeContainer>("Modes/" + loc + "/" + mode);

    public static SkinSettingsContainer? GetSkinContainer(string skin) => Resources.Load<SkinSettingsContainer>("Skins/" + skin);

    public static BoosterContainer? GetBoosterContainer(Boosters booster) =>
        Resources.Load<BoosterContainer>("Boosters/" + booster);

    /// <summary>
    /// Colours a price: in the soon colour when it is 0, else in the active colour with the button taking presses when
    /// the balance covers it, else in the inactive colour (the button left as it was).
    /// </summary>
    public static void SetAsPurchasable(Label text, Image image, int price)
    {
        if (price == 0)
        {
            text.color = soonColor;
            return;
        }
        if (CheckHoinsToBuy(price))
        {
            text.color = activeColor;
            image.raycastTarget = true;
        }
        else
        {
            text.color = inactiveColor;
        }
    }

    /// <summary>The same in one colour: full when affordable (the button taking presses), half transparent when not.</summary>
    public static void SetAsPurchasable(Label text, Image image, int price, Color thisColor)
    {
        if (CheckHoinsToBuy(price))
        {
            text.color = thisColor;
            image.raycastTarget = true;
        }
        else
        {
            text.color = thisColor.WithAlpha(0.5f);
        }
    }

    public static string GetPlayerName() =>
        PlayerPrefs.GetString(PlayerPrefsController.PlayerName, Settings()?.defaultName ?? "");

    /// <summary>
    /// Reads the key made of <paramref name="ps"/> joined by "_"; false, with <paramref name="value"/> 0, when it
    /// does not exist.
    /// </summary>
    public static bool GetIntFromPref(out int value, params string[] ps)
    {
        var key = string.Join("_", ps);
        if (PlayerPrefs.HasKey(key))
        {
            value = PlayerPrefs.GetInt(key, 0);
            return true;
        }
        value = 0;
        return false;
    }

    /// <summary>Touch effects have no place on the desktop.</summary>
    public static void CreateTouchParticle(Vector3 position)
    {
    }

    public static bool IsRated => PlayerPrefs.GetInt(PlayerPrefsController.IsRated, 0) == 1;

    public static bool IsRateUsGoodMoment
    {
        get => isRateGoodMoment;
        set => isRateGoodMoment = value;
    }

    public static bool IsGotInsta => PlayerPrefs.GetInt(PlayerPrefsController.IsGotInsta, 0) == 1;

    /// <summary>
    /// More minutes than the remote "rateUsFrecHours" (a count of minutes, whatever its name) have passed since the
    /// prompt was last offered. A missing or unreadable moment counts as never offered.
    /// </summary>
    public static bool IsRateUsFrequencyCorrect
    {
        get
        {
            var now = Clock.Now;
            var stored = PlayerPrefs.GetString(PlayerPrefsController.RateUsShowDate, "");
            var minutes = DateText.TryRead(stored, out var shown)
                ? (int)Math.Clamp(Math.Truncate((now - shown).TotalMinutes), int.MinValue, int.MaxValue)
                : int.MaxValue;
            Log.Info(DateText.Write(now) + " " + stored + " " + minutes);
            return RSController.RSGetFirebaseInt(RemoteKeysContainer.rateUsFrecHours) < minutes;
        }
    }

    /// <summary>
    /// The rate-us prompt is due: at a good moment once the interval has passed, or, when the remote flag asks for it,
    /// after one of the configured levels has been reached. Testing changes nothing.
    /// </summary>
    public static bool IsShowRateUs
    {
        get
        {
            var afterLevels = RSController.RSGetFirebaseBool(RemoteKeysContainer.rateUsShowAfterLevels);
            Log.Info("IsRateUsGoodMoment=" + isRateGoodMoment + " || IsRateUsFrequencyCorrect=" + IsRateUsFrequencyCorrect +
                     " || rateUsShowAfterLevels" + afterLevels);
            if (isRateGoodMoment && IsRateUsFrequencyCorrect) return true;
            if (!afterLevels || !IsRateUsFrequencyCorrect) return false;
            foreach (var level in Bonus()?.rateUsLevels ?? [])
                if (PlayerPrefs.GetInt(PlayerPrefsController.RateUsStatus + level, 0) == 1) return true;
            return false;
        }
    }

    /// <summary>The social-page offer is due at the first level marked due; that level is marked used.</summary>
    public static bool IsShowInsta
    {
        get
        {
            foreach (var level in Bonus()?.instaLevels ?? [])
            {
                var key = PlayerPrefsController.InstaStatus + level;
                if (PlayerPrefs.GetInt(key, 0) != 1) continue;
                PlayerPrefs.SetInt(key, 2);
                return true;
            }
            return false;
        }
    }

    private static IEnumerable<AudioSource> SourcesOf(GameObject holder, AudioClip clip) =>
        holder.GetComponents<AudioSource>().Where(s => s.IsAlive && s.clip != null && s.clip.name == clip.name);

    private static AdditionalSettingsContainer? Settings() =>
        ApplicationController.settingsContainer ?? Resources.Load<AdditionalSettingsContainer>("AdditionalSettingsContainer");

    private static BonusContainer? Bonus() =>
        ApplicationController.bonusContainer ?? Resources.Load<BonusContainer>("BonusContainer");

    private static BoosterContainer? Booster(ref BoosterContainer? field)
    {
        EnsureRun();
        return field;
    }

    private static void EnsureRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, run)) return;
        run = current;
        rateGoodMoment = false;
        musicVolume = ApplicationController.backMusic?.volume;
        immortal = GetBoosterContainer(Boosters.Immortal);
        rewardUp = GetBoosterContainer(Boosters.RewardUp);
        autoplay = GetBoosterContainer(Boosters.Autoplay);
        vampire = GetBoosterContainer(Boosters.Vampire);
        freeze = GetBoosterContainer(Boosters.Freeze);
        killer = GetBoosterContainer(Boosters.Killer);
    }
}
