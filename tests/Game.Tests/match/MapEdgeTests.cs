using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>The player's hole steered into every edge and corner of the Farm keeps its whole mouth inside the walls.</summary>
public sealed class MapEdgeTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void At_every_edge_and_corner_the_mouth_stops_inside_the_walls(int level)
    {
        using var match = new FarmMatch();
        match.SkipCountdown();
        var area = EngineObject.FindObjectOfType<MapArea>()!;
        var hole = match.Player.transform;
        var size = match.Location.levelsLimits[level] * match.Location.holeSizeUpKoef;
        hole.localScale = new Vector3(size);
        LocalInformation.playerLevel = level;
        LocalInformation.enemiesLevels[match.Player] = level;
        var keys = new (KeyCode? across, KeyCode? along, float x, float z)[]
        {
            (KeyCode.D, null, 1f, 0f), (KeyCode.A, null, -1f, 0f), (null, KeyCode.W, 0f, 1f), (null, KeyCode.S, 0f, -1f),
            (KeyCode.D, KeyCode.W, 1f, 1f), (KeyCode.A, KeyCode.S, -1f, -1f), (KeyCode.A, KeyCode.W, -1f, 1f), (KeyCode.D, KeyCode.S, 1f, -1f),
        };
        foreach (var (across, along, x, z) in keys)
        {
            // From a little inside the edge, the keys held for a second push the hole well past it.
            var start = area.halfExtent - size * 0.5f - 3f;
            hole.position = new Vector3(x * start, hole.position.Y, z * start);
            if (across is { } a) match.Host.Input.Press(a);
            if (along is { } b) match.Host.Input.Press(b);
            match.Host.Seconds(1f);
            match.Host.Input.ReleaseAll();
            match.Host.Frame();

            // What it ate on the way may have grown it: the mouth is as wide as the hole is now.
            var p = hole.position - area.transform.position;
            var rim = hole.localScale.X * 0.5f;
            Assert.True(MathF.Abs(p.X) + rim <= area.halfExtent + 1e-3f && MathF.Abs(p.Z) + rim <= area.halfExtent + 1e-3f,
                $"pushed towards ({x}, {z}) the mouth of size {rim * 2f} reaches ({p.X + x * rim:0.0}, {p.Z + z * rim:0.0}) past the walls at {area.halfExtent:0.0}");
            // Pushed straight at a wall it goes as far as it can: its rim touches the wall.
            if (z == 0f) Assert.Equal(area.halfExtent, MathF.Abs(p.X) + rim, 0.01f);
            if (x == 0f) Assert.Equal(area.halfExtent, MathF.Abs(p.Z) + rim, 0.01f);
        }
    }
}
