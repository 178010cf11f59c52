using System.Numerics;
using Pelmar.Environment;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>Classic matches on the real Farm scene, played through the stick on the simulated clock.</summary>
public sealed class FarmMatchTests
{
    [Fact]
    public void A_classic_match_is_set_up_frozen_with_the_player_rivals_clock_and_every_object_listed()
    {
        var unfaded = 0;
        using var match = new FarmMatch(beforeStart: () => Messenger.AddListener(GameEvents.UnFade, () => unfaded++));

        var rules = match.Location.modeContainer!;
        var rivals = LocalInformation.enemies;
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("2:30", LocalInformation.timeText!.text);
        Assert.Equal(rules.enemiesCount, rivals.Count);
        Assert.Equal(rivals.Count, rivals.Select(r => r.name).Distinct().Count());
        Assert.Equal(match.Player, LocalInformation.scores.Keys.First());
        Assert.Equal(rivals.Count + 1, LocalInformation.scores.Count);

        // The player's spawn point left the pool; every rival stands on a point of its own.
        var points = LocalInformation.spawnPoints!.transform;
        var generated = new MapLayoutGenerator(FarmTheme.Theme, match.Location.levelsLimits, FarmScene.MapSeed).Generate();
        Assert.Equal(generated.spawnPoints.Count - 1, points.childCount);
        Assert.All(rivals, r => Assert.Same(points, r.transform.parent!.parent));
        Assert.Equal(rivals.Count, rivals.Select(r => r.transform.parent).Distinct().Count());
        Assert.All(rivals, r => Assert.True(Vector2.Distance(FarmMatch.Ground(r.transform.position), FarmMatch.Ground(match.Player.transform.position)) > 20f));

        // Every object of the map is listed with the level of its size band, and its points are the map's total.
        var objects = FarmMatch.Objects();
        Assert.Equal(objects.Count, LocalInformation.foodLevels.Count);
        Assert.All(objects, o => Assert.Equal(o.foodLevel, LocalInformation.foodLevels[o.gameObject]));
        Assert.Equal(objects.Sum(o => match.Location.scoreEatFood[o.foodLevel]), LocalInformation.totalLocationScores);
        Assert.True(objects.Select(o => o.foodLevel).Distinct().Count() >= 9, "the map offers every size band up to the barns");
        Assert.All(objects, o => Assert.True(o.thisType != null && o.gameObject.CompareTag(ObjScore.EdibleTag) && o._thisRigidbody!.isKinematic));

        // Frozen: nothing moves or counts until the countdown ends.
        match.Host.Seconds(3f);
        Assert.Equal("2:30", LocalInformation.timeText.text);
        match.SkipCountdown();
        match.Host.Seconds(2.05f);
        Assert.Equal("2:28", LocalInformation.timeText.text);
        Assert.Equal(1, unfaded);
    }

    [Fact]
    public void Steering_at_small_things_eats_them_scores_levels_up_and_grows_the_hole_and_the_view()
    {
        using var match = new FarmMatch();
        var startScale = match.Player.transform.localScale.X;
        var startView = match.Camera.fieldOfView;
        var levelUps = 0;
        var eaten = new List<GameObject>();
        Messenger.AddListener(GameEvents.PlayerLevelUp, () => levelUps++);
        Messenger.AddListener<GameObject>(GameEvents.LocalHoleEatsFood, eaten.Add);
        match.SkipCountdown();

        // The first bite: the hole is steered to the nearest small thing, which is pulled in and falls.
        var first = match.NearestEdible()!;
        var pulled = false;
        var until = Time.time + 10f;
        while (Time.time < until && !eaten.Contains(first))
        {
            match.SteerTowards(first.transform.position);
            match.Host.Frame();
            pulled |= first.GetComponent<ObjScore>()!._thisRigidbody is { isKinematic: false };
        }
        Assert.True(pulled, "the object never came loose");
        Assert.Contains(first, eaten);
        Assert.False(first.CompareTag(ObjScore.EdibleTag));
        Assert.False(LocalInformation.foodLevels.ContainsKey(first));
        Assert.Equal(match.Location.scoreEatFood[0], match.Score);

        match.Hunt(60f);

        Assert.True(LocalInformation.playerLevel >= 2, $"level {LocalInformation.playerLevel} after a minute with {match.Score} points");
        Assert.Equal(LocalInformation.playerLevel, levelUps);
        Assert.True(match.Score >= match.Location.scoreInLevel[LocalInformation.playerLevel - 1]);
        Assert.True(eaten.Count >= 10, $"{eaten.Count} eaten");
        Assert.Equal(LocalInformation.playerLevel, LocalInformation.enemiesLevels[match.Player]);
        // The hole and the view have grown to the level's size (the growth settles within a second or two).
        match.Host.Seconds(2f);
        var limits = match.Location.levelsLimits;
        var level = LocalInformation.playerLevel;
        Assert.InRange(match.Player.transform.localScale.X, limits[level] * match.Location.holeSizeUpKoef - 0.2f, limits[level] * match.Location.holeSizeUpKoef + 0.2f);
        Assert.True(match.Player.transform.localScale.X > startScale * 1.5f);
        Assert.InRange(match.Camera.fieldOfView, limits[level] * match.Location.holeSizeUpKoef * match.Location.cameraSizeUpKoef - 0.2f,
            limits[level] * match.Location.holeSizeUpKoef * match.Location.cameraSizeUpKoef + 0.2f);
        Assert.True(match.Camera.fieldOfView > startView * 1.5f);
        // Faster with each level.
        Assert.True(LocalInformation.joystick!.speed > MatchScene.StickSpeed * 1.2f);
    }

    [Fact]
    public void An_object_too_big_for_the_hole_stays_where_it_is_while_the_hole_sits_on_it()
    {
        using var match = new FarmMatch();
        match.SkipCountdown();
        var big = FarmMatch.Objects().Where(o => o.foodLevel == 2)
            .OrderBy(o => Vector2.Distance(FarmMatch.Ground(o.transform.position), FarmMatch.Ground(match.Player.transform.position))).First();
        var place = big.transform.position;

        // Right on top of it, and about, for a few seconds.
        for (var i = 0; i < 180; i++)
        {
            match.Player.transform.position = new Vector3(place.X + MathF.Sin(i * 0.1f), 0f, place.Z + MathF.Cos(i * 0.1f));
            match.Host.Frame();
        }

        Assert.True(big.gameObject.CompareTag(ObjScore.EdibleTag));
        Assert.True(big._thisRigidbody!.isKinematic);
        Assert.Equal(place, big.transform.position);
        Assert.Equal(2, LocalInformation.foodLevels[big.gameObject]);
        Assert.Equal(0, LocalInformation.playerLevel);
    }

    [Fact]
    public void The_clock_ends_a_classic_match_once_with_time_stopped_and_the_stick_dead()
    {
        using var match = new FarmMatch();
        var ends = new List<string>();
        Messenger.AddListener(GameEvents.Winner, () => ends.Add(GameEvents.Winner));
        Messenger.AddListener(GameEvents.GameOver, () => ends.Add(GameEvents.GameOver));
        var logged = new List<string>();
        Log.MessageLogged += (_, text) => logged.Add(text);
        match.SkipCountdown();
        // The rivals stand still here, so the clock alone decides.
        foreach (var rival in LocalInformation.enemies) rival.GetComponent<Enemy>()!.enabled = false;
        var length = match.Location.modeContainer!.roundTime;

        var start = Time.time;
        match.Host.Seconds(length - 3f);
        Assert.Empty(ends);
        Assert.StartsWith("0:0", LocalInformation.timeText!.text);
        Assert.True(match.Host.RunUntil(() => ends.Count > 0, 10f), "the clock never ran out");

        // A second of the clock is a second of play (give or take the frame each wait ends on).
        Assert.InRange(Time.time - start, length, length * 1.02f + 0.1f);
        // Nobody else scored, and the player wins ties.
        Assert.Equal(new[] { GameEvents.Winner }, ends);
        Assert.Contains("EndGameElimination", logged);
        Assert.Equal("0:00", LocalInformation.timeText.text);
        Assert.True(ApplicationController.isWin);
        Assert.True(ApplicationController.isTie);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(LocalInformation.gameOver!.activeSelf);
        Assert.False(LocalInformation.joystick!.enabled);
        match.Host.Seconds(5f);
        Assert.Single(ends);
    }
}
