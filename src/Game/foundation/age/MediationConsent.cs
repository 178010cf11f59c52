using Sinkhole.Engine;

/// <summary>
/// The consent settings handed to the three mediation networks behind the advertising client. The desktop build has
/// no such networks, so the flags are only kept, per run, for whoever needs to know what was handed over.
/// </summary>
public static class MediationConsent
{
    private static Runtime? run;
    private static bool? firstAgeRestricted, firstConsent, secondConsent, thirdConsent;

    /// <summary>The first network: treated as under age, and consent given; null until handed over.</summary>
    public static bool? firstNetworkAgeRestricted => Current(ref firstAgeRestricted);

    public static bool? firstNetworkConsent => Current(ref firstConsent);

    /// <summary>The second network's data-protection consent.</summary>
    public static bool? secondNetworkConsent => Current(ref secondConsent);

    public static bool? thirdNetworkConsent => Current(ref thirdConsent);

    public static void SetFirstNetwork(bool ageRestricted, bool consent)
    {
        EnsureRun();
        firstAgeRestricted = ageRestricted;
        firstConsent = consent;
    }

    public static void SetSecondNetwork(bool consent)
    {
        EnsureRun();
        secondConsent = consent;
    }

    public static void SetThirdNetwork(bool consent)
    {
        EnsureRun();
        thirdConsent = consent;
    }

    private static bool? Current(ref bool? flag)
    {
        EnsureRun();
        return flag;
    }

    private static void EnsureRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, run)) return;
        run = current;
        firstAgeRestricted = firstConsent = secondConsent = thirdConsent = null;
    }
}
