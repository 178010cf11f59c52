using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The level map's flow markers: one for each rate-us and social-page level the player has played past, made as
/// the menu is set up, so the prompt of that level becomes due.
/// </summary>
public static class FlowMarkers
{
    public const string Name = "FlowMarker";

    public static void Place(BonusContainer? bonus)
    {
        if (bonus == null) return;
        var position = MapsDataBase.globalPlayerPosition;
        foreach (var (unit, levels) in new[] { (RegisterFlowStatus.flow.flow_rate, bonus.rateUsLevels), (RegisterFlowStatus.flow.flow_insta, bonus.instaLevels) })
            foreach (var level in levels.Where(l => l <= position))
            {
                // Made asleep and woken once its level is set: the marker does its work as it wakes.
                var marker = new GameObject($"{Name}{unit}{level}");
                marker.SetActive(false);
                var flow = marker.AddComponent<RegisterFlowStatus>();
                flow.flowUnit = unit;
                flow.level = level;
                marker.SetActive(true);
            }
    }
}
