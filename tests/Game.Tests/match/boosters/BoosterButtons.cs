/*
 * Lets the booster tests add a button to the match canvas and read its stock, cover, label and
 * analytics; it needs a match that already runs, because Add takes the canvas from
 * LocalInformation.
 */
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>Puts booster buttons on a running match's canvas, as the pregame row does, and reads what they show.</summary>
public static class BoosterButtons
{
    /// <summary>
    /// Stores the stock under the booster's name before the button is created, so the button finds
    /// it from its first moment. T must be the component on that booster's prefab.
    /// </summary>
    public static T Add<T>(Boosters booster, int stock) where T : BoosterButton
    {
        PlayerPrefs.SetInt(booster.ToString(), stock);
        var template = Resources.Load<Template>(FoundationAssets.PrefabsFolder + booster)!;
        return EngineObject.Instantiate(template, LocalInformation.mainCanvas!.transform).GetComponent<T>()!;
    }

    public static BoosterContainer Asset(Boosters booster) => Extentions.GetBoosterContainer(booster)!;

    public static int Stock(Boosters booster) => BoostersController.GetBoostersCount(booster);

    /// <summary>
    /// Counts over the recent events, so callers compare a count from before the press with one
    /// from after.
    /// </summary>
    public static int Uses(string name) =>
        Analytics.recentEvents.Count(e => e.name == "BoostersInfo" && e.values.Any(v => v.Key == "Use" && Equals(v.Value, name)));

    public static float Fill(BoosterButton button) => button.loader!.fillAmount;

    public static string Seconds(BoosterButton button) => button.timeText!.text;
}
