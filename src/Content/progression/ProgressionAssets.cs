using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The campaign's map list "GlobalData" and the skins catalogue "GlobalSkins" with the skins' models.</summary>
/// <remarks>
/// Both are built on first load and then shared and changed in place for the whole run, as the progress store and
/// the skin screens expect. The map list looks up each location's "LocationControllers/" asset when it is built.
/// </remarks>
public static class ProgressionAssets
{
    public static void Register()
    {
        Resources.Register(CampaignBuilder.Path, CampaignBuilder.Build);
        SkinCatalogue.Register();
        SkinCardSettings.Register();
    }
}
