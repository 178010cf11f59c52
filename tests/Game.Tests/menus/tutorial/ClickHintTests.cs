/*
 * Runs the booster hint on a row of cards built by Child, each with a stock count in a nested
 * label. One test lets the hint start with its row and records how far every card grows; the other
 * starts and ends it by hand.
 */
using System.Numerics;
using Sinkhole.Engine;
using Tutorial;

namespace Sinkhole.Game.Tests.Menus.Tutorials;

public sealed class ClickHintTests
{
    /// <summary>
    /// In the first row the 0 ends the round, so the 5 behind it stays still although it is in
    /// stock. A negative number or a text that is no number ends it likewise.
    /// </summary>
    [Theory]
    [InlineData(new[] { "2", "0", "5" }, new[] { true, false, false })]
    [InlineData(new[] { "1", "3", "-1" }, new[] { true, true, false })]
    [InlineData(new[] { "x", "4", "4" }, new[] { false, false, false })]
    [InlineData(new[] { "7", "1", "2" }, new[] { true, true, true })]
    public void A_hint_bounces_its_children_in_turn_and_stops_at_the_first_with_nothing_to_offer(string[] numbers, bool[] bounced)
    {
        using var game = new GameTestHost(registerContent: true);
        var row = GameObject.CreateUi("Row");
        row.SetActive(false);
        var children = numbers.Select(n => Child(row.transform, n)).ToList();
        var hint = row.AddComponent<ClickHint>();
        // Makes the hint start when the row is shown, so the row stays hidden until the children
        // and settings are in place.
        hint._onEnable = true;
        hint._bounceStrength = 1.3f;
        hint._bounceTime = 0.3f;
        row.SetActive(true);

        // Keeps the peak scale, since a card has shrunk again by the time the loop's 360 frames
        // are over.
        var largest = new float[children.Count];
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            game.Host.Frame();
            for (var i = 0; i < children.Count; i++) largest[i] = MathF.Max(largest[i], children[i].localScale.X);
        }

        Assert.Equal(children.Count, hint._buttons.Count);
        // The 1.05 limit lies well below the bounce strength of 1.3, so a bounce need not be
        // caught exactly at its peak.
        Assert.Equal(bounced, largest.Select(s => s > 1.05f).ToArray());
    }

    [Fact]
    public void Ending_the_hint_sets_every_child_back_to_its_rest_size_and_waits_again()
    {
        using var game = new GameTestHost(registerContent: true);
        var row = GameObject.CreateUi("Row");
        var child = Child(row.transform, "3");
        var hint = row.AddComponent<ClickHint>();
        hint._bounceStrength = 1.3f;
        // The row was active from the start, so the hint is started by hand.
        hint.StartAlarmWaiting();
        game.Host.Seconds(1.8f);

        hint.EndAlarmWaiting();
        Assert.Equal(ClickHint.RestShare, child.localScale.X, 3);
        Assert.True(hint._isBounce);
    }

    /// <summary>A button whose third child's first child is a label showing <paramref name="number"/>.</summary>
    private static Transform Child(Transform row, string number)
    {
        var child = GameObject.CreateUi("Card", row);
        child.AddComponent<Button>();
        GameObject.CreateUi("Face", child.transform);
        GameObject.CreateUi("Name", child.transform);
        // Must be created third, because the hint reaches the number by child position and not by
        // name.
        var stock = GameObject.CreateUi("Stock", child.transform);
        GameObject.CreateUi("Count", stock.transform).AddComponent<Label>().text = number;
        return child.transform;
    }
}
