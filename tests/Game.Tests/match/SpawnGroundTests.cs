/*
 * Measures, on the full Farm map, the gap on the ground between every starting place and every
 * object above food level 0. The starts are the player's actual position and all the spawn points,
 * so the result does not depend on which point the player was given.
 */
using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>The holes of a Farm match start on open ground: only small bites lie near where they stand.</summary>
public sealed class SpawnGroundTests
{
    [Fact]
    public void No_object_a_level_0_hole_cannot_eat_lies_within_two_hole_widths_of_any_start()
    {
        using var match = new FarmMatch();
        var width = match.Player.transform.localScale.X;
        var starts = new List<(string who, Vector3 at)> { ("the player's hole", match.Player.transform.position) };
        var points = GameObject.Find(MatchScene.SpawnPointsName)!.transform;
        for (var i = 0; i < points.childCount; i++) starts.Add((points.GetChild(i).gameObject.name, points.GetChild(i).position));
        Assert.True(starts.Count >= 8, $"only {starts.Count} places to start from");

        var big = FarmMatch.Objects().Where(o => o.foodLevel > 0).ToList();
        // With no big objects the loops below would check nothing and pass.
        Assert.NotEmpty(big);
        foreach (var (who, at) in starts)
            foreach (var obj in big)
            {
                var box = obj.GetComponent<BoxCollider>()!.bounds;
                // Clamping the start into the box gives the box's nearest point. For a start at
                // (0, 0) and a box over X 3 to 5 and Z -1 to 1 that is (3, 0), a gap of 3; a start
                // inside a box gives 0.
                var gap = Vector2.Distance(new Vector2(at.X, at.Z),
                    Vector2.Clamp(new Vector2(at.X, at.Z), new Vector2(box.min.X, box.min.Z), new Vector2(box.max.X, box.max.Z)));
                Assert.True(gap >= 2f * width, $"{obj.gameObject.name} of level {obj.foodLevel} lies {gap:0.0} from {who} at {at}");
            }
    }
}
