using Pelmar.UI.Energy;
using Pelmar.UI.Energy.Scriptables;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The energy gauge's settings ("energy_containter").</summary>
/// <remarks>
/// A unit every 20 minutes fills an empty gauge in 100 minutes, about the length of a sitting of five matches; a
/// refill costs 10 stars (five levels' tasks); an advertisement gives two units. The period stays under an hour,
/// as the countdown labels show minutes and seconds only.
/// </remarks>
public static class EnergyAssets
{
    public const int MinutesPerUnit = 20;
    public const int StarsPerRefill = 10;
    public const int UnitsPerAdvertisement = 2;

    public static void Register() => Resources.Register(GameEnergy.SettingsResource, Build);

    private static EnergySettingsContainer Build() => new()
    {
        name = GameEnergy.SettingsResource,
        _enableOnNewUsers = true,
        _minutesToReset = MinutesPerUnit,
        _secondsToReset = 0,
        _priceResetAllStars = StarsPerRefill,
        _energyCountForReward = UnitsPerAdvertisement,
    };
}
