/*
 * Plays a small match with three props, eats them all, and checks the single booster drop that
 * follows through its icon, the counter panel, the stock and the drop weights. The weights are
 * static state in BoostersController, so the test sets them up before the eating, compares a
 * snapshot from before with one from after, and calls StartRun at the end.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match.Effects;

public sealed class BoosterDropTests
{
    [Fact]
    public void One_booster_drops_in_a_match_its_icon_lands_on_the_counter_and_later_drops_get_rarer()
    {
        RandomSource.InitState(17);
        using var match = new SmallMatch()
            .With("crate", new Vector3(40f, 0f, 40f), 2.8f).With("hay", new Vector3(-40f, 0f, 40f), 2.8f).With("crate", new Vector3(40f, 0f, -40f), 2.8f)
            .Play();
        // Every droppable booster is sure to drop: the first in the drop order does.
        foreach (var booster in RewardTemplatesDroppable) Extentions.GetBoosterContainer(booster)!.randomWeight = 100f;
        // The refill has to follow the change to the containers and precede the snapshot, so that
        // both the drop and the comparison start from the same weights.
        BoostersController.RefillBoostersWeights();
        var before = BoostersController.weightBoosters.Values.ToArray();
        var stock = BoostersController.GetBoostersCount(Boosters.Speed);

        foreach (var food in match.Objects().ToList()) food.FinishEatFood(match.Player.transform, true);
        match.Host.Seconds(3f);

        var icons = EngineObject.FindObjectsOfType<AdditionalBoosterControl>();
        var icon = Assert.Single(icons);
        Assert.Equal("Speed(Clone)", icon.name);
        var panel = LocalInformation.additionalHoins!.transform;
        Assert.Equal("x 1", panel.Find("BoostersCount")!.gameObject.GetComponent<Label>()!.text);
        Assert.False(panel.Find("Booster")!.gameObject.activeSelf);
        // The panel's own Booster object is hidden, yet its anchored position still marks where
        // the icon has to land.
        var place = (RectTransform)panel.Find("Booster")!;
        Assert.True(Vector2.Distance(((RectTransform)icon.transform).anchoredPosition, place.anchoredPosition) < 1f);
        Assert.Equal(Vector3.One, icon.transform.localScale);
        Assert.Equal(stock + 1, BoostersController.GetBoostersCount(Boosters.Speed));
        var after = BoostersController.weightBoosters.Values.ToArray();
        Assert.Equal(before.Length, after.Length);
        // One drop scales every weight by 0.9, not just that of the booster that dropped: 100
        // becomes 90. A second drop would leave 81 and fail here.
        for (var i = 0; i < before.Length; i++) Assert.Equal(before[i] * 0.9f, after[i], 5);
        BoostersController.StartRun();
    }

    private static readonly Boosters[] RewardTemplatesDroppable = Sinkhole.Content.RewardTemplates.Droppable;
}
