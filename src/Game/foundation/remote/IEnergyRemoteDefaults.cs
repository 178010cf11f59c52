/// <summary>
/// What the remote configuration takes from the energy gauge's settings asset ("energy_containter"): the editor's
/// refill minutes and star price, handed to the service as the defaults of "energyFillTime" and
/// "energyMaxFillPriceStars". The asset's own type implements it.
/// </summary>
public interface IEnergyRemoteDefaults
{
    int defaultMinutesToReset { get; }

    int defaultPriceResetAll { get; }
}
