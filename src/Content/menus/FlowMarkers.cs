using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The level map's flow markers: one for each rate-us and social-page level the player has played past, made as
/// the menu is set up, so the prompt of that level becomes due. They share one holder, however far the player is.
/// </summary>
public static class FlowMarkers
{
    public const string Name = "FlowMarkers";

    public static void Place(BonusContainer? bonus)
    {
        // Made asleep and woken once every marker has its level: a marker does its work as it wakes.
        var holder = new GameObject(Name);
        holder.SetActive(false);
        if (bonus != null)
        {
            var position = MapsDataBase.globalPlayerPosition;
            foreach (var (unit, levels) in new[] { (RegisterFlowStatus.flow.flow_rate, bonus.rateUsLevels), (RegisterFlowStatus.flow.flow_insta, bonus.instaLevels) })
                foreach (var level in levels.Where(l => l <= position))
                {
                    var flow = holder.AddComponent<RegisterFlowStatus>();
                    flow.flowUnit = unit;
                    flow.level = level;
                }
        }
        holder.SetActive(true);
    }
}
