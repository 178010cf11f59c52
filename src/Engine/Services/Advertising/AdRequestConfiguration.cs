namespace Sinkhole.Engine;

/// <summary>How every request of the run is to be treated: for children, under the age of consent, up to which content.</summary>
public sealed record AdRequestConfiguration(
    AdTag tagForChildDirectedTreatment = AdTag.Unspecified,
    AdTag tagForUnderAgeOfConsent = AdTag.Unspecified,
    MaxAdContentRating maxAdContentRating = MaxAdContentRating.G);
