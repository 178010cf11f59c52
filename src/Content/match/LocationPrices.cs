namespace Sinkhole.Content;

/// <summary>What a location and the modes on it cost, in coins.</summary>
/// <remarks>
/// A good match pays 30 to 50 coins. The first location is free; each later one costs 1,500 more than the one
/// before, so buying the next map ahead of the campaign takes some 40 matches, while playing its ten levels opens
/// it for nothing. A mode bought once opens on every location, so its price is the same everywhere: the classic
/// race is free (a price of 0 opens it at once), the others cost 300 to 1,500, the rarer rules more. The network
/// modes cannot be played here, so no one can afford them.
/// </remarks>
internal static class LocationPrices
{
    private const int Unreachable = 99999;

    public static PricesModesContainer Build(Locations location, int campaignIndex) => new()
    {
        name = MatchAssets.PricesPath(location),
        location = location,
        LocationPrice = campaignIndex * 1500,
        Classic = 0,
        Solo = 300,
        DeathMatch = 500,
        Unlim = 800,
        Elimination = 1000,
        BattleRoyal = 1500,
        MultiplayerDeathMatch = Unreachable,
        MultiplayerPvp = Unreachable,
    };
}
