using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// What the boot would have published when a map scene is the first scene of the run (started with --scene, or
/// by a test): the configuration assets, the remote values' defaults, and the map's location with its classic
/// mode. A run that came through the boot has all of it and is left as it is.
/// </summary>
public static class StandaloneMatch
{
    public static void EnsurePublished(Locations location)
    {
        if (ApplicationController.gameController != null) return;
        ApplicationController.settingsContainer ??= Resources.Load<AdditionalSettingsContainer>(FoundationAssets.AdditionalSettingsPath);
        ApplicationController.prices ??= Resources.Load<PricesMainContainer>(FoundationAssets.PricesMainPath);
        ApplicationController.boostersContainer ??= Resources.Load<BoostersContainer>(FoundationAssets.BoostersPath);
        ApplicationController.bonusContainer ??= Resources.Load<BonusContainer>(FoundationAssets.BonusPath);
        ApplicationController.prefabs ??= Resources.Load<PrefabsContainer>(FoundationAssets.PrefabsPath);
        ApplicationController.skinsContainer ??= Resources.Load<SkinsContainer>(FoundationAssets.SkinsPath);
        ApplicationController.soundsController ??= Resources.Load<SoundsContainer>(SoundAssets.SoundsPath);
        ApplicationController.currentLocation = location;
        ApplicationController.gameController = Resources.Load<GameController>(MatchAssets.LocationPath(location));
        ApplicationController.modeController ??= ApplicationController.gameController?.modeContainer;
        ApplicationController.pricesModes ??= Resources.Load<PricesModesContainer>(MatchAssets.PricesPath(location));
        RSController.RSFirebaseDoInit();
    }
}
