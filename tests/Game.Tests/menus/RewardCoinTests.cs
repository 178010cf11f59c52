/*
 * Follows a reward coin, instantiated from the hoin prefab, on its way to the balance icon. Each
 * test starts its own headless host, makes a coin on a canvas through Coin and advances frames
 * until the coin has destroyed itself. The first test builds a wallet display and runs a frame
 * before it reads the icon; the second builds none, so the coin has no target.
 */
using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Menus;

public sealed class RewardCoinTests
{
    [Fact]
    public void A_reward_coin_swells_flies_into_the_balance_icon_and_goes()
    {
        using var game = new GameTestHost(registerContent: true);
        var canvas = Canvas.Create("MenuCanvas");
        ApplicationController.uiCanvas = canvas.gameObject;
        var wallet = WalletDisplay.Build(canvas.transform, new Vector2(1f, 1f), new Vector2(-24f, -24f), countUp: true);
        game.Host.Frame();
        var icon = (RectTransform)ApplicationController.hoinIco!.transform;
        UiSystem.Current.Refresh();

        var coin = Coin(canvas, new Vector2(400f, 300f));
        var biggest = 0f;
        var last = Vector3.Zero;
        // Scale and position are sampled while the coin lives, because the asserts need its last
        // place after it has gone.
        game.Host.RunUntil(() =>
        {
            if (!coin.IsAlive) return true;
            biggest = MathF.Max(biggest, coin.transform.localScale.X);
            last = coin.transform.position;
            return false;
        }, 4f);

        Assert.False(coin.IsAlive);
        Assert.InRange(biggest, 1.0f, 1.5f);
        Assert.True(Vector2.Distance(new Vector2(last.X, last.Y), new Vector2(icon.position.X, icon.position.Y)) < 8f,
            $"the coin went at {last}, the icon is at {icon.position}");
        Assert.True(wallet.IsAlive);
    }

    [Fact]
    public void A_reward_coin_with_no_balance_icon_to_fly_to_goes_at_once()
    {
        using var game = new GameTestHost(registerContent: true);
        var canvas = Canvas.Create("MenuCanvas");
        var coin = Coin(canvas, new Vector2(400f, 300f));
        game.Host.Frames(2);
        Assert.False(coin.IsAlive);
    }

    private static GameObject Coin(Canvas canvas, Vector2 at)
    {
        var coin = EngineObject.Instantiate(Resources.Load<PrefabsContainer>(FoundationAssets.PrefabsPath)!.hoin!);
        // Inactive while its parent and start point are set, so that both are in place when it is
        // activated.
        coin.SetActive(false);
        var move = coin.GetComponent<MoveHoinToHoins>()!;
        move.parent = canvas.transform;
        (move.XpositionRange, move.YpositionRange) = (at.X, at.Y);
        coin.SetActive(true);
        return coin;
    }
}
