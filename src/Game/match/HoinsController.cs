using System.Globalization;
using Sinkhole.Engine;

/// <summary>
/// The coins of a match and the wallet "Hoins". A match's coins are the square root of a tenth of its points
/// times the mode's factor (the solo mode's scaled by the share eaten), multiplied by the skin's reward factor
/// plus one, and go into the wallet by their difference from what this match already paid in.
/// </summary>
/// <remarks>
/// Paying by difference is what lets a match end twice (an end, extra time, another end) and still pay its coins
/// once: the second count replaces the first, and only what it adds goes into the wallet.
/// </remarks>
public static class HoinsController
{
    public const string WalletKey = "Hoins";

    public static GameController? _gameController;

    /// <summary>Counts the match's coins from the player's points and pays the wallet what it has not had yet.</summary>
    public static void CountHoins()
    {
        _gameController = ApplicationController.gameController;
        var rules = _gameController?.modeContainer;
        var m = rules?.hoinsMultiplayer ?? 0f;
        var player = LocalInformation.playerGO;
        var points = player != null ? LocalInformation.scores.GetValueOrDefault(player) : 0;
        var k = CoinFactor(rules?.mode ?? GameModes.Classic, m, LocalInformation.percent);
        if (k is { } factor) LocalInformation.localHoins = CoinsFor(points, factor);
        CollectHoins();
    }

    /// <summary>
    /// The factor on a tenth of the points: the mode's own, the solo mode's scaled by the share eaten, none in the
    /// one-against-one and network modes, which pay no match coins.
    /// </summary>
    public static float? CoinFactor(GameModes mode, float hoinsMultiplayer, float percent) => mode switch
    {
        GameModes.Classic or GameModes.DeathMatch or GameModes.BattleRoyale or GameModes.Elimination or GameModes.Unlimited => hoinsMultiplayer,
        GameModes.Solo => percent / 100f * hoinsMultiplayer,
        _ => null,
    };

    /// <summary>The square root, cut to a whole number, of a tenth of the points times the factor rounded half to even.</summary>
    public static int CoinsFor(int points, float factor)
    {
        var x = points / 10f * factor;
        var r = MathF.Round(x, MidpointRounding.ToEven);
        return (int)MathF.Sqrt(r);
    }

    /// <summary>The skin's reward on the match's coins, then the wallet gets what this match has not paid in yet.</summary>
    public static void CollectHoins()
    {
        Log.Info("Hoins before skin booster = " + LocalInformation.localHoins.ToString(CultureInfo.InvariantCulture));
        LocalInformation.localHoins = (int)MathF.Round((BoostersController.RewardKoef + 1f) * LocalInformation.localHoins, MidpointRounding.ToEven);
        Log.Info("Hoins after skin booster = " + LocalInformation.localHoins.ToString(CultureInfo.InvariantCulture));
        AddHoins(LocalInformation.localHoins - LocalInformation.lastHoins);
        LocalInformation.lastHoins = LocalInformation.localHoins;
    }

    public static void AddHoins(int count) => PlayerPrefs.SetInt(WalletKey, PlayerPrefs.GetInt(WalletKey, 0) + count);

    // The per-mode counts, by name; the place some modes pass does not change their factor.

    public static void ClassicHoinsRewardController(float place) => CountFor(GameModes.Classic);

    public static void DeathMatchHoinsRewardController(float place) => CountFor(GameModes.DeathMatch);

    public static void BattleRoyalHoinsRewardController(float place) => CountFor(GameModes.BattleRoyale);

    public static void EliminationHoinsRewardController(float place) => CountFor(GameModes.Elimination);

    public static void TimeHoinsRewardController() => CountFor(GameModes.Solo);

    public static void UnlimitedHoinsRewardController() => CountFor(GameModes.Unlimited);

    private static void CountFor(GameModes mode)
    {
        var m = ApplicationController.gameController?.modeContainer?.hoinsMultiplayer ?? 0f;
        var player = LocalInformation.playerGO;
        var points = player != null ? LocalInformation.scores.GetValueOrDefault(player) : 0;
        if (CoinFactor(mode, m, LocalInformation.percent) is { } factor) LocalInformation.localHoins = CoinsFor(points, factor);
    }
}
