/*
 * Follows extra coins along their two journeys: from the middle of the screen to the counter
 * during play, and from the counter to the wallet after the match. Most tests write a number into
 * the counter's label, broadcast a game event and let the host run, because the label's text is
 * what the payout is read from. Wallet, localHoins and counter are then compared, so that a coin
 * lost or paid twice shows up. Extra time can interrupt either journey, and its tests check that
 * each coin still counts once.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match.Effects;

public sealed class ExtraCoinFlightTests
{
    /// <summary>
    /// Each case gives the starting count, the values the counter passes through and the number of
    /// flights. A flight takes up to three coins, so 7 leaves as 3, 3 and 1, while 2 still needs
    /// one flight and 0 needs none.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 7, 4, 1, 0 }, 3)]
    [InlineData(3, new[] { 3, 0 }, 1)]
    [InlineData(2, new[] { 2, 0 }, 1)]
    [InlineData(0, new[] { 0 }, 0)]
    public void The_counted_extra_coins_fly_into_the_wallet_three_a_flight(int coins, int[] counterReads, int flights)
    {
        using var canvas = new CoinCanvas(wallet: 100);
        canvas.Counter.text = "x " + coins;
        // The game clock stands still for the whole payout, so the flights have to move without
        // scaled time.
        Time.timeScale = 0f;

        Messenger.Broadcast(GameEvents.FinishAdditionalHoins);
        var seen = new List<int> { CounterText.Read(canvas.Counter) };
        var mostFlying = 0;
        canvas.Host.RunUntil(() =>
        {
            var now = CounterText.Read(canvas.Counter);
            // Repeated readings are dropped, so the list holds one entry for each change. The
            // condition returns false throughout to make RunUntil use its full 4 seconds, which
            // would also reveal a late extra flight.
            if (now != seen[^1]) seen.Add(now);
            mostFlying = Math.Max(mostFlying, CoinCanvas.Flying());
            return false;
        }, 4f);

        Assert.Equal(counterReads, seen);
        Assert.Equal(flights, canvas.Collector.count);
        Assert.Equal(flights > 0, mostFlying > 0);
        Assert.Equal(100 + coins, canvas.WalletCoins);
        Assert.Equal(coins, LocalInformation.localHoins);
        Assert.Equal((100 + coins).ToString(), canvas.Balance);
        Assert.Equal(0, CoinCanvas.Flying());
    }

    [Fact]
    public void A_flight_lands_on_the_wallets_coin_icon()
    {
        using var canvas = new CoinCanvas();
        canvas.Counter.text = "x 3";
        Messenger.Broadcast(GameEvents.FinishAdditionalHoins);
        canvas.Host.RunUntil(() => CoinCanvas.Flying() > 0, 2f);
        var flight = EngineObject.FindObjectsOfType<MoveAdditionalHoin>().Single(f => f.gameObject.activeInHierarchy);
        var icon = (RectTransform)LocalInformation.hoinIco!.transform;
        Assert.Same(icon, flight.transform.parent);

        var last = Vector2.Zero;
        canvas.Host.RunUntil(() =>
        {
            // The position is stored while the coin is alive, because after landing it is
            // destroyed and has no place left to read.
            if (flight.IsAlive) last = ((RectTransform)flight.transform).screenCenter;
            return !flight.IsAlive;
        }, 2f);

        Assert.True(Vector2.Distance(last, icon.screenCenter) < 6f, $"the coin came down at {last}, the icon is at {icon.screenCenter}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Extra_time_pays_the_counter_once_whichever_listener_hears_it_first(bool flightFirst)
    {
        using var canvas = new CoinCanvas(wallet: 100);
        canvas.Counter.text = "x 5";
        // The first child of Hoin serves as the template for flights. The copy gets its label
        // before it is activated, so it has the counter from its first frame on.
        var template = canvas.Panel.transform.Find("Hoin")!.GetChild(0).gameObject;
        var flight = EngineObject.Instantiate(template, canvas.Panel.transform).GetComponent<MoveAdditionalHoin>()!;
        flight.countText = canvas.Counter;
        flight.gameObject.SetActive(true);
        canvas.Host.Frame();
        Assert.True(flight.IsAlive, "the coin should still be in the air");

        // Both calls respond to extra time and both could pay the 5 coins. Whichever runs first
        // has to empty the counter, leaving 105 in the wallet; paying twice would leave 110.
        if (flightFirst)
        {
            flight.DestroySelfImmediate();
            canvas.Collector.CollectAll();
        }
        else
        {
            canvas.Collector.CollectAll();
            flight.DestroySelfImmediate();
        }
        canvas.Host.Seconds(1f);

        Assert.Equal(105, canvas.WalletCoins);
        Assert.Equal(5, LocalInformation.localHoins);
        Assert.Equal("x 0", canvas.Counter.text);
        Assert.False(flight.IsAlive);
    }

    [Fact]
    public void Extra_time_during_the_flights_stops_them_and_pays_what_is_left()
    {
        using var canvas = new CoinCanvas(wallet: 0);
        canvas.Counter.text = "x 9";
        Messenger.Broadcast(GameEvents.FinishAdditionalHoins);
        // Stops right after the first flight has taken its three coins, 9 down to 6, so that extra
        // time arrives with coins both in the air and on the counter.
        canvas.Host.RunUntil(() => CounterText.Read(canvas.Counter) == 6, 3f);

        Messenger.Broadcast(GameEvents.AddTime);
        canvas.Host.Seconds(2f);

        Assert.Equal(9, canvas.WalletCoins);
        Assert.Equal("x 0", canvas.Counter.text);
        Assert.Equal(0, CoinCanvas.Flying());
        // A surviving flight object is accepted just under Hoin, where the template sits. One with
        // any other parent would be a leftover flight.
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<MoveAdditionalHoin>(), f => f.transform.parent != canvas.Panel.transform.Find("Hoin"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_coin_flying_when_the_match_ends_counts_once_also_after_extra_time(bool extraTime)
    {
        using var canvas = new CoinCanvas();
        canvas.Counter.text = "x 2";
        var coin = EngineObject.Instantiate(ApplicationController.gameController?.prefabsContainer?.additionalHoin
            ?? Resources.Load<Template>("Prefabs/additionalHoin")!, canvas.Canvas.transform);
        var flight = coin.GetComponent<AdditionalHoinControl>()!;
        flight.textLabel = canvas.Counter;
        flight.hoinPos = new Vector3(((RectTransform)canvas.Panel.transform.Find("Hoin")!).anchoredPosition, 0f);
        // After 0.7 seconds the coin is launched but has not landed, which the next assertion
        // confirms; otherwise the end of the match would have nothing to count early.
        canvas.Host.Seconds(0.7f);
        Assert.True(coin.IsAlive, "the coin should still be on its way");

        Time.timeScale = 0f;
        Messenger.Broadcast(GameEvents.CountHoins);
        canvas.Host.Frame();
        // With extra time the clock runs again, and a coin that was counted at the end but kept
        // flying would land and count a second time.
        if (extraTime) Time.timeScale = 1f;
        canvas.Host.Seconds(3f);

        Assert.False(coin.IsAlive);
        // The label was preset to 2 without touching the count, so one coin gives a count of 1 but
        // a label of 3.
        Assert.Equal(1, LocalInformation.additionalHoinsCount);
        Assert.Equal("x 3", canvas.Counter.text);
    }

    [Fact]
    public void An_extra_coin_of_play_pops_up_and_lands_on_the_counter()
    {
        using var canvas = new CoinCanvas();
        var coin = EngineObject.Instantiate(Resources.Load<Template>("Prefabs/additionalHoin")!, canvas.Canvas.transform);
        var flight = coin.GetComponent<AdditionalHoinControl>()!;
        flight.textLabel = canvas.Counter;
        var icon = (RectTransform)canvas.Panel.transform.Find("Hoin")!;
        flight.hoinPos = new Vector3(icon.anchoredPosition, 0f);
        canvas.Host.Frame();
        // The layout is refreshed after the first frame so that screenCenter reflects the coin's
        // starting place when it is compared with the middle of the screen.
        UiSystem.Current.Refresh();
        Assert.True(Vector2.Distance(((RectTransform)coin.transform).screenCenter, new Vector2(Screen.width / 2f, Screen.height / 2f)) < 2f,
            "the coin starts in the middle of the screen");

        var last = Vector2.Zero;
        canvas.Host.RunUntil(() =>
        {
            if (coin.IsAlive) last = ((RectTransform)coin.transform).screenCenter;
            return !coin.IsAlive;
        }, 3f);

        Assert.True(Vector2.Distance(last, icon.screenCenter) < 3f, $"the coin came down at {last}, the counter's coin is at {icon.screenCenter}");
        Assert.Equal("x 1", canvas.Counter.text);
        Assert.Equal(1, LocalInformation.additionalHoinsCount);
    }

    [Fact]
    public void In_the_zen_mode_the_flights_land_on_the_zen_counter()
    {
        using var canvas = new CoinCanvas(wallet: 50);
        // The mode is set before the form is created and shown, so the form's components start in
        // zen mode. Its ShowLocalHoins then provides the icon the flights aim at.
        ApplicationController.isDzen = true;
        var form = EngineObject.Instantiate(Resources.Load<PrefabsContainer>(Sinkhole.Content.FoundationAssets.PrefabsPath)!.gameOverDzen!,
            canvas.Canvas.transform);
        form.SetActive(true);
        canvas.Counter.text = "x 4";

        Messenger.Broadcast(GameEvents.FinishAdditionalHoins);
        canvas.Host.Seconds(3f);

        var zen = form.GetComponentInChildren<ShowLocalHoins>()!;
        Assert.Same(zen.hoinIco, LocalInformation.hoinIco);
        Assert.Equal(54, canvas.WalletCoins);
        Assert.Equal(4, LocalInformation.localHoins);
        Assert.Equal("4", zen.textLabel!.text);
        Assert.Equal("x 0", canvas.Counter.text);
    }
}
