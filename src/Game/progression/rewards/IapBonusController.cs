/*
 * Restart, run on each enable and after each claim, turns the stored claim time into a due time
 * and starts Ticker, which dims the button, refreshes the countdown and enables the button at
 * zero. DoGetIapBonus stores a new claim time, shows the coin card and starts the cycle again. The
 * badge keeps its own due time, so it is told to reread the stored one after each write.
 */
using System.Collections;
using Sinkhole.Engine;

/// <summary>
/// The free coin gift on the menu: every few minutes ("IapBonusTime" plus the delay) a card of 50 to 200 coins,
/// ready at once the first time. While it counts down the button is dimmed and shows the time left.
/// </summary>
public sealed class IapBonusController : MonoBehaviour
{
    public Template? cardExam;
    public GameObject? warnIco;
    public Label? time;
    public Label? text;
    public Button? getButton;

    public int deleyTime;

    /// <summary>The badge that mirrors the gift's state elsewhere on the screen; may be missing.</summary>
    public IapBonusWarnIco? warnIcoShopButton;

    public DateTime getBonusTime;

    private Routine? ticker;

    protected override void OnEnable() => Restart();

    private void Restart()
    {
        // One countdown at a time: two would both write the label and enable the button.
        StopRoutine(ticker);
        deleyTime = Resources.Load<AdditionalSettingsContainer>("AdditionalSettingsContainer")?.iapGiftTime ?? 35;
        warnIcoShopButton = Camera.main?.GetComponent<IapBonusWarnIco>();
        if (DateText.TryRead(PlayerPrefs.GetString(PlayerPrefsController.IapBonusTime, ""), out var taken))
        {
            // A claim stored at 12:00 with a delay of 35 is due at 12:35, whether or not the game
            // ran in between.
            getBonusTime = taken.AddMinutes(deleyTime);
        }
        else
        {
            var now = Clock.Now;
            getBonusTime = now;
            PlayerPrefs.SetString(PlayerPrefsController.IapBonusTime, DateText.Write(now));
            warnIcoShopButton?.ResetBonusTime();
        }
        ticker = StartRoutine(Ticker());
    }

    private IEnumerator Ticker()
    {
        DisableButton();
        while (true)
        {
            // Measured anew from the clock on each pass, so late wake-ups don't add up; a due time
            // already past ends the loop before any wait.
            var left = getBonusTime - Clock.Now;
            if (left <= TimeSpan.Zero) break;
            if (time != null) time.text = GiftController.TimeLeft(left);
            yield return new WaitForSecondsRealtime(1f);
        }
        ticker = null;
        EnableButton();
    }

    public void DisableButton()
    {
        SetShown(time, true);
        SetShown(text, false);
        warnIco?.SetActive(false);
        if (getButton == null) return;
        getButton.interactable = false;
        if (getButton.transform.childCount > 0 && getButton.transform.GetChild(0).GetComponent<Image>() is { } face) face.color = new Color(1f, 1f, 1f, 0.5f);
        // Finishes a bounce that EnableButton may have left running.
        getButton.CompleteTweens();
    }

    public void EnableButton()
    {
        SetShown(time, false);
        SetShown(text, true);
        warnIco?.SetActive(true);
        if (getButton == null) return;
        getButton.interactable = true;
        if (getButton.transform.childCount > 0 && getButton.transform.GetChild(0).GetComponent<Image>() is { } face) face.color = Color.white;
        getButton.GetComponent<ButtonEffect>()?.Bounce();
    }

    public void DoGetIapBonus()
    {
        if (getButton is { interactable: false }) return;
        // Stored before the badge's reset and Restart, since both read this key back.
        PlayerPrefs.SetString(PlayerPrefsController.IapBonusTime, DateText.Write(Clock.Now));
        warnIcoShopButton?.ResetBonusTime();
        // The upper bound is excluded: rolls of 1 to 4 give 50, 100, 150 or 200 coins.
        RewardCardForm.ShowCoins(cardExam, 50 * RandomSource.Range(1, 5), nameof(IapBonusController));
        BaseAnalyticsController.SendCustom("IAPGift", new (string, object?)[] { ("Status", "Get") });
        DisableButton();
        Restart();
    }

    private static void SetShown(Component? part, bool shown) => part?.gameObject.SetActive(shown);
}
