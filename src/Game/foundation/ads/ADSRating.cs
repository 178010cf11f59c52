using Sinkhole.Engine;

namespace TesmerGames.AppADS;

/// <summary>The advertising treatment a player's age calls for.</summary>
public readonly struct ADSRating
{
    private readonly bool _tagForChildDirectedTreatment;
    private readonly AdTag _tagForUnderAgeOfConsent;
    private readonly AgeRating _rating;

    /// <summary>
    /// Up to 3 years: for children, under the age of consent, general audiences only; 4 to 12: for children and under
    /// age, yet with the adult content ceiling; from 13 on: neither.
    /// </summary>
    public ADSRating(byte age)
    {
        var child = age <= 12;
        _tagForChildDirectedTreatment = child;
        _tagForUnderAgeOfConsent = child ? AdTag.True : AdTag.False;
        _rating = age <= 3 ? AgeRating.G : AgeRating.MA;
    }

    /// <summary>A rating set outright, for the values no age gives.</summary>
    internal ADSRating(bool child, AgeRating rating)
    {
        _tagForChildDirectedTreatment = child;
        _tagForUnderAgeOfConsent = child ? AdTag.True : AdTag.False;
        _rating = rating;
    }

    public bool tagForChildDirectedTreatment => _tagForChildDirectedTreatment;

    public AdTag tagForUnderAgeOfConsent => _tagForUnderAgeOfConsent;

    public AgeRating rating => _rating;

    public bool GetTagForChildDirectedTreatment() => _tagForChildDirectedTreatment;

    /// <summary>The client's content ceiling for the rating; any value but PG, T and MA means G.</summary>
    public MaxAdContentRating GetRating() => _rating switch
    {
        AgeRating.PG => MaxAdContentRating.PG,
        AgeRating.T => MaxAdContentRating.T,
        AgeRating.MA => MaxAdContentRating.MA,
        _ => MaxAdContentRating.G,
    };

    public enum AgeRating : byte
    {
        G = 3,
        PG = 7,
        T = 12,
        MA = 16,
    }
}
