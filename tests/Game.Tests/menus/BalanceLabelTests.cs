/*
 * Checks the coin balance shown in the menus: its text format, the count-up after a reward, and
 * the pulse when coins are short. Apart from the plain format check, each test builds a real
 * wallet display through Wallet and steers it with broadcast events, while the balance itself
 * lives in PlayerPrefs. The count-up event is sent before the new balance is stored, so the label
 * still starts from the old one.
 */
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Menus;

public sealed class BalanceLabelTests
{
    /// <summary>
    /// Millions keep one decimal, and a zero decimal is dropped. Halves go to the even tenth: 1.05
    /// becomes 1.0 and reads 1M, while 1.15 becomes 1.2. A missing balance reads as zero.
    /// </summary>
    [Theory]
    [InlineData(999_999, "999999")]
    [InlineData(1_000_000, "1M")]
    [InlineData(1_050_000, "1M")]
    [InlineData(1_150_000, "1.2M")]
    [InlineData(1_234_567, "1.2M")]
    [InlineData(15_000_000, "15M")]
    [InlineData(0, "0")]
    [InlineData(null, "0")]
    public void The_balance_shows_whole_coins_below_a_million_and_millions_above(int? balance, string shown) =>
        Assert.Equal(shown, ShowHoins.BalanceText(balance));

    /// <summary>
    /// The step grows with the reward. For 101 coins in steps of 2, fifty full steps leave a last
    /// one of 1, so the label ends exactly on the balance.
    /// </summary>
    [Theory]
    [InlineData(100, 40, 1)]
    [InlineData(100, 101, 2)]
    [InlineData(2_000, 5_000, 100)]
    public void A_reward_counts_up_in_steps_ending_on_the_balance_and_tells_the_prices_once(int from, int reward, int step)
    {
        using var game = new GameTestHost(registerContent: true);
        var label = Wallet(game.Host, from);
        var prices = 0;
        Messenger.AddListener(GameEvents.UpdatePrice, () => prices++);

        Messenger.Broadcast(GameEvents.CountHoinsAnim);
        PlayerPrefs.SetInt(HoinsController.WalletKey, from + reward);
        var shown = new List<int>();
        // The condition never holds, so the host runs for the full time and the label is sampled
        // on the way. The limit allows 0.02 seconds a step plus 2.2 seconds: for 101 by 2, about
        // 3.2 seconds.
        game.Host.RunUntil(() =>
        {
            // Parsing works because these balances stay under a million, where the text is plain
            // digits.
            var now = int.Parse(label.text);
            if (shown.Count == 0 || shown[^1] != now) shown.Add(now);
            return false;
        }, 1.2f + reward / (float)step * 0.02f + 1f);

        Assert.Equal(from, shown[0]);
        Assert.Equal(from + reward, shown[^1]);
        // The last difference is left out, since it may be shorter than a full step.
        Assert.All(shown.Zip(shown.Skip(1)).SkipLast(1), p => Assert.Equal(step, p.Second - p.First));
        Assert.Equal(1, prices);
    }

    [Fact]
    public void A_refresh_during_a_count_up_shows_the_balance_and_still_tells_the_prices()
    {
        using var game = new GameTestHost(registerContent: true);
        var label = Wallet(game.Host, 100);
        var prices = 0;
        Messenger.AddListener(GameEvents.UpdatePrice, () => prices++);
        Messenger.Broadcast(GameEvents.CountHoinsAnim);
        PlayerPrefs.SetInt(HoinsController.WalletKey, 2_000_000);
        game.Host.Seconds(1.1f);

        // The refresh replaces the count-up with the stored balance, yet the prices must still be
        // told, and only once.
        Messenger.Broadcast(GameEvents.UpdateHoins);
        game.Host.Seconds(2f);

        Assert.Equal("2M", label.text);
        Assert.Equal(1, prices);
    }

    [Fact]
    public void Short_of_coins_the_icon_pulses_and_a_second_ask_while_it_pulses_is_ignored()
    {
        using var game = new GameTestHost(registerContent: true);
        var label = Wallet(game.Host, 100);
        var wallet = label.transform.parent!;

        Messenger.Broadcast(GameEvents.BounceHoins);
        game.Host.Seconds(0.3f);
        // Taken in mid-pulse: an unchanged number of tweens shows that the second ask started
        // nothing.
        var running = Tweens.playingCount;
        Messenger.Broadcast(GameEvents.BounceHoins);
        Assert.Equal(running, Tweens.playingCount);
        game.Host.Seconds(1f);

        Assert.False(wallet.IsTweening());
        Assert.Equal(1f, wallet.localScale.X, 3);
    }

    private static Label Wallet(HeadlessHost host, int balance)
    {
        // Stored before the display is built, so that the label begins at this balance.
        PlayerPrefs.SetInt(HoinsController.WalletKey, balance);
        var canvas = Canvas.Create("MenuCanvas");
        var wallet = WalletDisplay.Build(canvas.transform, new System.Numerics.Vector2(1f, 1f), System.Numerics.Vector2.Zero, countUp: true);
        host.Frame();
        return wallet.Find(WalletDisplay.BalanceName)!.gameObject.GetComponent<Label>()!;
    }
}
