/*
 * Checks the offer on the result form that doubles a match's coins for watching an advertisement.
 * Offer builds the form on a CoinCanvas, and the tests then call the advertisement's callbacks on
 * DoubleReward by hand, so no advertisement is needed. The results are read from the wallet,
 * LocalInformation.localHoins and the state of the button and the panels.
 */
using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match.Effects;

public sealed class DoubleRewardTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reward_pays_the_matchs_coins_once_more_whichever_callback_comes_first(bool rewardFirst)
    {
        using var canvas = new CoinCanvas(wallet: 120);
        var (reward, doubled) = Offer(canvas);
        LocalInformation.localHoins = 20;

        if (rewardFirst)
        {
            reward.Rewarded();
            reward.RewardClose();
        }
        else
        {
            reward.RewardClose();
            reward.Rewarded();
        }
        // A repeated reward must not pay again: 120 in the wallet plus the match's 20 gives 140,
        // where a second payment would give 160.
        reward.Rewarded();
        canvas.Host.Frame();

        Assert.Equal(140, canvas.WalletCoins);
        Assert.Equal(40, LocalInformation.localHoins);
        Assert.True(doubled.activeInHierarchy, "the doubled panel shows");
        Assert.False(reward.gameObject.activeInHierarchy, "the offer is gone");
        Assert.Equal("140", canvas.Balance);
    }

    [Fact]
    public void Without_a_loaded_advertisement_the_button_turns_itself_off()
    {
        using var canvas = new CoinCanvas(wallet: 120);
        var (reward, doubled) = Offer(canvas);
        LocalInformation.localHoins = 20;

        // No advertisement has been loaded here, so the click has to leave both the wallet and the
        // doubled panel as they were.
        reward.DoDoubleReward();

        Assert.False(reward.GetComponent<Button>()!.interactable);
        Assert.Equal(120, canvas.WalletCoins);
        Assert.False(doubled.activeSelf);
    }

    [Fact]
    public void A_closed_advertisement_shrinks_the_button_away_and_pays_nothing()
    {
        using var canvas = new CoinCanvas(wallet: 120);
        var (reward, _) = Offer(canvas);
        LocalInformation.localHoins = 20;

        reward.RewardClose();
        // The button shrinks over time, so the clock has to run before the scale can be compared
        // with exactly zero.
        canvas.Host.Seconds(1f);

        Assert.Equal(Vector3.Zero, reward.transform.localScale);
        Assert.False(reward.GetComponent<ButtonEffect>()!.enabled);
        Assert.False(reward.GetComponent<Button>()!.interactable);
        Assert.Equal(120, canvas.WalletCoins);
    }

    /// <summary>The normal result form's double offer, shown.</summary>
    private static (DoubleReward reward, GameObject doubled) Offer(CoinCanvas canvas)
    {
        var form = EngineObject.Instantiate(Resources.Load<PrefabsContainer>(FoundationAssets.PrefabsPath)!.gameOverExample!, canvas.Canvas.transform);
        form.SetActive(true);
        // A frame runs with the form active before the callers set localHoins and use the offer.
        // The doubled panel is fetched by name from the form, which also works while it is hidden.
        canvas.Host.Frame();
        var reward = form.GetComponentInChildren<DoubleReward>()!;
        return (reward, form.transform.Find(ResultRewardTemplates.DoubledName)!.gameObject);
    }
}
