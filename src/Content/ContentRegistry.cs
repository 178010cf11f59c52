using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// Puts everything an editor would hold into the engine's resources. The host calls <see cref="RegisterAll"/> once
/// per run, after the engine starts (a new run forgets all resources) and before the first scene loads.
/// </summary>
/// <remarks>
/// Several assets are composed, on first load, from what other areas registered (the booster records, the price
/// records, the templates), so every area registers here before anything is loaded.
/// </remarks>
public static class ContentRegistry
{
    public static void RegisterAll()
    {
        MatchLayers.Define();
        FoundationAssets.Register();
        MatchAssets.Register();
        HoleTemplates.Register();
        MapHoleLooks.Register();
        MatchDisplayTemplates.Register();
        HudTemplates.Register();
        ResultFormTemplates.Register();
        TaskMessageTemplate.Register();
        DuelDisplayTemplates.Register();
        EffectTemplates.Register();
        RewardTemplates.Register();
        GameSounds.Register();
        FarmSounds.Register();
        SoundAssets.Register();
        TextTables.Load();
        SceneManager.Register(AdvertisingDemoScene.Definition());
        ProgressionAssets.Register();
        RewardCardTemplates.Register();
        RewardFormTemplates.Register();
        RewardEffectTemplates.Register();
        EnergyAssets.Register();
        EventAssets.Register();
        InfoBoosterTemplate.Register();
        RateUsFormTemplate.Register();
        BoosterButtonTemplates.Register();
    }
}
