using System.Collections;
using System.Globalization;
using Sinkhole.Engine;
using TesmerGames.AppADS;

/// <summary>
/// The timed gift on the map screen: a card of coins for a rewarded advertisement, due again a fixed number of
/// minutes after it was last taken ("GiftTime"). While it counts down the button is dimmed and shows the time left;
/// when due it is shown ready, or hidden and polled every five seconds while no advertisement is loaded.
/// </summary>
public sealed class GiftController : MonoBehaviour
{
    public Template? cardExam;
    public GameObject? warnIco;
    public GameObject? videoIco;
    public Label? time;
    public Label? text;
    public Button? getButton;
    public ButtonEffect? buttonEffect;
    public CanvasGroup? group;

    /// <summary>Minutes between two gifts, copied from the general settings at each restart.</summary>
    public int deleyTime;

    public DateTime getBonusTime;

    public Routine? adsCheker;

    private Routine? ticker;

    protected override void Start() => Restart();

    /// <summary>Works out when the gift is due and counts down to it; a restart stops the countdown and poll under way.</summary>
    public void Restart()
    {
        StopRoutine(ticker);
        StopRoutine(adsCheker);
        ticker = adsCheker = null;
        deleyTime = Resources.Load<AdditionalSettingsContainer>("AdditionalSettingsContainer")?.mapGiftTime ?? 25;
        var now = Clock.Now;
        if (DateText.TryRead(PlayerPrefs.GetString(PlayerPrefsController.GiftTime, ""), out var taken))
        {
            getBonusTime = taken.AddMinutes(deleyTime);
        }
        else
        {
            // Due at once, and still due at the next restart: stamped one delay back, as the first run stamps it.
            getBonusTime = now;
            PlayerPrefs.SetString(PlayerPrefsController.GiftTime, DateText.Write(now.AddMinutes(-deleyTime)));
        }
        ticker = StartRoutine(Ticker());
    }

    public IEnumerator Ticker()
    {
        DisableButton();
        while (true)
        {
            var left = getBonusTime - Clock.Now;
            if (left <= TimeSpan.Zero) break;
            if (time != null) time.text = TimeLeft(left);
            yield return new WaitForSecondsRealtime(1f);
        }
        ticker = null;
        if (GameADS.IsLoadRewarded()) EnableButton();
        else NoAdsButton();
    }

    /// <summary>"0:07:05": hours without a leading zero, minutes and seconds with two digits.</summary>
    public static string TimeLeft(TimeSpan left) =>
        ((int)left.TotalHours).ToString(CultureInfo.InvariantCulture) + ":" + left.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" +
        left.Seconds.ToString("00", CultureInfo.InvariantCulture);

    public IEnumerator AdsChecker()
    {
        while (!GameADS.IsLoadRewarded()) yield return new WaitForSecondsRealtime(5f);
        adsCheker = null;
        Restart();
    }

    public void DoGetGift()
    {
        if (!GameADS.IsLoadRewarded())
        {
            NoAdsButton();
            return;
        }
        BaseAnalyticsController.SendCustom("GetGift", [("Status", "ShowReward")]);
        // No second press while the advertisement is up: the button waits for its answer.
        SetPressable(false);
        GameADS.TryShowReward(RewardedGift, RewardClosedGift);
    }

    public void RewardedGift()
    {
        if (!IsAlive) return;
        PlayerPrefs.SetString(PlayerPrefsController.GiftTime, DateText.Write(Clock.Now));
        var coins = 50 * RandomSource.Range(4, 10);
        RewardCardForm.ShowCoins(cardExam, coins, nameof(GiftController));
        BaseAnalyticsController.SendCustom("GetGift", [("Status", "Rewarded")]);
        DisableButton();
        Restart();
    }

    /// <summary>The advertisement failed or was closed (and also after a watched one): the gift is offered again if still due.</summary>
    public void RewardClosedGift()
    {
        if (!IsAlive) return;
        DisableButton();
        Restart();
    }

    public void EnableButton()
    {
        SetActive(time, false);
        SetActive(text, true);
        SetPressable(true);
        if (warnIco != null) warnIco.SetActive(true);
        if (group != null) group.alpha = 1f;
    }

    public void DisableButton()
    {
        SetActive(time, true);
        SetActive(text, false);
        SetPressable(false);
        if (warnIco != null) warnIco.SetActive(false);
        if (group != null) group.alpha = 0.5f;
    }

    public void NoAdsButton()
    {
        SetActive(time, false);
        SetActive(text, true);
        SetPressable(false);
        if (warnIco != null) warnIco.SetActive(false);
        if (group != null) group.alpha = 0f;
        if (adsCheker == null) adsCheker = StartRoutine(AdsChecker());
    }

    private void SetPressable(bool pressable)
    {
        if (getButton != null) getButton.interactable = pressable;
        if (buttonEffect != null) buttonEffect.enabled = pressable;
    }

    private static void SetActive(Component? part, bool active)
    {
        if (part != null) part.gameObject.SetActive(active);
    }
}
