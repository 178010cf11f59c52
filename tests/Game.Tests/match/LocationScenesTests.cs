/*
 * Checks that LocationScenes and CampaignMaps agree on the name, path and build index of each new
 * map's scene, that the Farm's scene stays out of the AfterTheFarm list, and that asking for an
 * unsupported location throws.
 */
using Sinkhole.Content;
using Sinkhole.Game.Tests.Content;

namespace Sinkhole.Game.Tests.Match;

public sealed class LocationScenesTests
{
    [Theory]
    [MemberData(nameof(ThemedMaps.NewMaps), MemberType = typeof(ThemedMaps))]
    public void A_maps_scene_is_named_as_its_location_at_its_campaign_build_index(Locations location)
    {
        var scene = LocationScenes.Definition(location);

        Assert.Equal((location.ToString(), "Scenes/Locations/" + location, CampaignMaps.SceneIdOf(location)), (scene.name, scene.path, scene.buildIndex));
        // Matched by name and index, so the list need not hold the same instance.
        Assert.Contains(LocationScenes.AfterTheFarm(), s => s.name == scene.name && s.buildIndex == scene.buildIndex);
    }

    [Fact]
    public void The_farm_keeps_its_own_scene_and_a_location_without_a_map_has_none()
    {
        Assert.DoesNotContain(LocationScenes.AfterTheFarm(), s => s.buildIndex == FarmScene.BuildIndex);
        Assert.Equal(FarmScene.BuildIndex, CampaignMaps.SceneIdOf(Locations.Farm));
        Assert.Throws<ArgumentException>(() => LocationScenes.Definition(Locations.Paris));
    }
}
