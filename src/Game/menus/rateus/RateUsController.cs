using System.Collections;
using Sinkhole.Engine;

/// <summary>Offers the rate-us form shortly after the menu starts, when it is due and the player has not rated.</summary>
public sealed class RateUsController : MonoBehaviour
{
    protected override void Start() => StartRoutine(Offer());

    private IEnumerator Offer()
    {
        yield return new WaitForSeconds(0.2f);
        if (!Extentions.IsShowRateUs || Extentions.IsRated) yield break;
        var bonus = ApplicationController.bonusContainer ?? Resources.Load<BonusContainer>("BonusContainer");
        foreach (var level in bonus?.rateUsLevels ?? [])
        {
            var key = PlayerPrefsController.RateUsStatus + level;
            if (PlayerPrefs.GetInt(key, 0) == 1) PlayerPrefs.SetInt(key, 2);
        }
        ApplicationController.rateForm = RateUsLinks.Show();
    }
}
