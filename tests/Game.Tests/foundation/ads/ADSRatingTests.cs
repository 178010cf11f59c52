/*
 * Checks the two ways to build an ADSRating: from an age, which yields the child tags and a
 * rating, and from a rating value, which GetRating turns into the client's content ceiling.
 */
using Sinkhole.Engine;
using TesmerGames.AppADS;

namespace Sinkhole.Game.Tests;

public class ADSRatingTests
{
    /// <summary>
    /// The rows stand on both sides of two borders: from 3 to 4 the rating goes from G to MA, and
    /// from 12 to 13 the child treatment ends.
    /// </summary>
    [Theory]
    [InlineData(0, true, AdTag.True, ADSRating.AgeRating.G)]
    [InlineData(3, true, AdTag.True, ADSRating.AgeRating.G)]
    [InlineData(4, true, AdTag.True, ADSRating.AgeRating.MA)]
    [InlineData(12, true, AdTag.True, ADSRating.AgeRating.MA)]
    [InlineData(13, false, AdTag.False, ADSRating.AgeRating.MA)]
    [InlineData(255, false, AdTag.False, ADSRating.AgeRating.MA)]
    public void AnAgeGivesItsTreatment(byte age, bool child, AdTag underAge, ADSRating.AgeRating rating)
    {
        var r = new ADSRating(age);

        Assert.Equal((child, underAge, rating), (r.tagForChildDirectedTreatment, r.tagForUnderAgeOfConsent, r.rating));
        Assert.Equal(child, r.GetTagForChildDirectedTreatment());
    }

    /// <summary>
    /// 99 matches none of the other values and falls back to G, the strictest ceiling.
    /// </summary>
    [Theory]
    [InlineData(3, MaxAdContentRating.G)]
    [InlineData(7, MaxAdContentRating.PG)]
    [InlineData(12, MaxAdContentRating.T)]
    [InlineData(16, MaxAdContentRating.MA)]
    [InlineData(99, MaxAdContentRating.G)]
    public void ARatingValueMapsToTheClientsCeiling(byte value, MaxAdContentRating expected) =>
        Assert.Equal(expected, new ADSRating(false, (ADSRating.AgeRating)value).GetRating());
}
