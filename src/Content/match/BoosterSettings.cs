namespace Sinkhole.Content;

/// <summary>The eight boosters' strengths, times, drop weights and info-card texts.</summary>
/// <remarks>
/// Work times of 8 to 10 s make a booster a burst of a 150 s match; reloads of 12 to 25 s allow a second piece, if
/// the player has one, about twice a match. Drop weights are in percent per eaten object: a player eats about 200
/// objects a match, and the seven droppable weights add up to about 0.7 %, so three matches in four bring a booster
/// at first (at most one a match), fewer as each drop lowers all later chances.
/// </remarks>
internal static class BoosterSettings
{
    public static BoosterContainer Build(Boosters booster)
    {
        var asset = new BoosterContainer { name = MatchAssets.BoosterPath(booster), booster = booster };
        switch (booster)
        {
            case Boosters.Speed:
                // Half as fast again: enough to cross a block before a rival closes in.
                Set(asset, koef: 1.5f, work: 10f, reload: 15f, weight: 0.15f,
                    "Speed", "Your hole moves half as fast again for a while.");
                break;
            case Boosters.Freeze:
                // Rivals at half speed.
                Set(asset, koef: 2f, work: 8f, reload: 20f, weight: 0.1f,
                    "Freeze", "Rival holes slow down to half their speed.");
                break;
            case Boosters.Magneto:
                // The catching sphere grows to 1.6 times: food a little off the path still comes in.
                Set(asset, koef: 1.6f, work: 10f, reload: 15f, weight: 0.12f,
                    "Magneto", "Your hole pulls in food from farther away.");
                break;
            case Boosters.Killer:
                // Never dropped, only bought or won.
                Set(asset, koef: 1f, work: 8f, reload: 25f, weight: 0f,
                    "Killer", "Your hole can swallow rival holes in any mode.");
                break;
            case Boosters.RewardUp:
                // Works once for the whole match; 1.25 is also what its label shows (+25%).
                Set(asset, koef: 1.25f, work: 0f, reload: 0f, weight: 0.12f,
                    "Reward Up", "More coins turn up in what you eat for the rest of the match.");
                break;
            case Boosters.Immortal:
                Set(asset, koef: 1f, work: 10f, reload: 20f, weight: 0.08f,
                    "Immortal", "Rival holes leave you alone for a while.");
                break;
            case Boosters.Vampire:
                // Three points per nearby rival every half second: about 50 points over its work time with two
                // rivals close, a level's worth early in the match.
                Set(asset, koef: 3f, work: 8f, reload: 20f, weight: 0.06f,
                    "Vampire", "Drain points from every rival hole near you.");
                break;
            case Boosters.Autoplay:
                Set(asset, koef: 1f, work: 10f, reload: 20f, weight: 0.06f,
                    "Autoplay", "Let go of the stick and your hole hunts on its own.");
                break;
        }
        return asset;
    }

    private static void Set(BoosterContainer asset, float koef, float work, float reload, float weight, string title, string text)
    {
        asset.koef = koef;
        asset.workTime = work;
        asset.reloadTime = reload;
        asset.randomWeight = weight;
        asset.boosterName = title;
        asset.description = text;
    }
}
