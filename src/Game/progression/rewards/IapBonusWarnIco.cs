/*
 * Watch compares the clock once a second with a due time kept here, which the gift's controller
 * has recomputed through ResetBonusTime whenever it stores a new claim.
 */
using System.Collections;
using Sinkhole.Engine;

/// <summary>The mark that lights up while the free coin gift is ready.</summary>
public sealed class IapBonusWarnIco : MonoBehaviour
{
    public int deleyTime = 35;

    public Image? ico;

    public GameObject? textGO;

    public DateTime getBonusTime;

    protected override void Start() => StartRoutine(Watch());

    public void ResetBonusTime()
    {
        // Without a readable stored time the gift counts as ready at once.
        getBonusTime = DateText.TryRead(PlayerPrefs.GetString(PlayerPrefsController.IapBonusTime, ""), out var taken)
            ? taken.AddMinutes(deleyTime)
            : Clock.Now;
    }

    private IEnumerator Watch()
    {
        // Loaded before ResetBonusTime, which adds it to the stored time.
        deleyTime = Resources.Load<AdditionalSettingsContainer>("AdditionalSettingsContainer")?.iapGiftTime ?? 35;
        ResetBonusTime();
        while (true)
        {
            var ready = Clock.Now >= getBonusTime;
            if (ico != null) ico.enabled = ready;
            textGO?.SetActive(ready);
            yield return new WaitForSecondsRealtime(1f);
        }
    }
}
