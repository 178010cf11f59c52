/*
 * Plays matches on the maps after the first in ThemedMaps.All, with the autoplay steering the
 * player's hole and frames stepped by hand through the match's host. One test plays a classic
 * match to the end of its clock; the other sets up each pairing of map and mode and plays up to
 * twenty seconds of it. Both build a FarmMatch, attach their listeners, skip the countdown and
 * only then start the frame loop, so the counts of food, level-ups and errors cover the played
 * part.
 */
using Sinkhole.Content;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Content;

namespace Sinkhole.Game.Tests.Match;

/// <summary>Matches on the maps after the Farm, set up from their scenes and played by the autoplay on the simulated clock.</summary>
public sealed class MapMatchTests
{
    private static readonly GameModes[] Modes =
        [GameModes.Classic, GameModes.DeathMatch, GameModes.BattleRoyale, GameModes.Elimination, GameModes.Solo, GameModes.Unlimited, GameModes.PvP];

    /// <summary>
    /// The full product of maps and modes, so one more map adds seven cases, one for each entry of
    /// Modes.
    /// </summary>
    public static TheoryData<Locations, GameModes> MapsAndModes()
    {
        var data = new TheoryData<Locations, GameModes>();
        foreach (var location in ThemedMaps.All.Skip(1))
            foreach (var mode in Modes)
                data.Add(location, mode);
        return data;
    }

    /// <summary>
    /// Writes whole seconds as the clock label shows them: 125 gives 125 / 60 = 2 and 125 % 60 = 5,
    /// padded to "2:05".
    /// </summary>
    private static string Clock(int seconds) => $"{seconds / 60}:{seconds % 60:00}";

    /// <summary>
    /// The returned list stays live: the handler goes on adding to it, so it must be asserted after
    /// the frames have run. Errors logged before the call are not in it.
    /// </summary>
    private static List<string> Errors()
    {
        var errors = new List<string>();
        Log.MessageLogged += (level, text) =>
        {
            if (level == LogLevel.Error) errors.Add(text);
        };
        return errors;
    }

    [Theory]
    [MemberData(nameof(ThemedMaps.NewMaps), MemberType = typeof(ThemedMaps))]
    public void An_autoplay_classic_match_eats_levels_up_and_ends_by_its_clock_with_the_result_form(Locations location)
    {
        using var match = new FarmMatch(location: location);
        var errors = Errors();
        var (eaten, levelUps) = (0, 0);
        Messenger.AddListener<GameObject>(GameEvents.LocalHoleEatsFood, _ => eaten++);
        Messenger.AddListener(GameEvents.PlayerLevelUp, () => levelUps++);
        var length = match.Location.modeContainer!.roundTime;
        Assert.Equal("Scenes/Locations/" + location, SceneManager.GetActiveScene().path);
        match.SkipCountdown();

        var start = Time.time;
        // The ten seconds beyond the round's length keep a match that never ends from looping
        // forever; the assertion after the loop then reports it.
        while (!match.Manager.isEnded && Time.time < start + length + 10f)
        {
            // Set again before each frame, so the play does not depend on the flag lasting from
            // one frame to the next.
            Extentions.autoplayBoosterContainer!.isAutoplay = true;
            match.Host.Frame();
        }

        Assert.True(match.Manager.isEnded, "the match never ended");
        // Rules out an early end. With a round of 120 seconds the match has to last at least
        // 119.9, and the loop's own limit stops it near 130.
        Assert.True(Time.time - start >= length - 0.1f, $"the match ended after {Time.time - start:0.0} of its {length} seconds");
        Assert.Equal("0:00", LocalInformation.timeText!.text);
        Assert.True(eaten >= 50, $"{eaten} objects eaten");
        Assert.True(levelUps >= 3, $"{levelUps} level-ups");
        // The result form is looked at a second and a half after the end, not on the ending frame
        // itself.
        match.Host.Seconds(1.5f);
        var form = LocalInformation.gameOver!;
        Assert.True(form.activeInHierarchy, "no result form");
        Assert.NotEmpty(form.transform.Find("Panel/Rows/Points/Value")!.gameObject.GetComponent<Label>()!.text);
        Assert.Empty(errors);
    }

    [Theory]
    [MemberData(nameof(MapsAndModes))]
    public void Every_mode_sets_up_its_rivals_and_clock_and_plays_twenty_seconds(Locations location, GameModes mode)
    {
        using var match = new FarmMatch(mode, location: location);
        var errors = Errors();
        var eaten = 0;
        Messenger.AddListener<GameObject>(GameEvents.LocalHoleEatsFood, _ => eaten++);
        var rules = match.Location.modeContainer!;

        Assert.Equal(mode, match.Manager._gameMode);
        Assert.Equal(rules.enemiesCount, LocalInformation.enemies.Count);
        // The races against the clock count their length down, the open-ended one counts up from nothing, the
        // elimination's clock shows what is left, and the royal battle and the duel have none.
        var startsAt = mode switch
        {
            GameModes.Classic or GameModes.DeathMatch or GameModes.Solo => Clock(rules.roundTime),
            GameModes.Unlimited => "0:00",
            _ => null,
        };
        // A null startsAt covers two cases: the elimination has a label whose text is not checked
        // here, while the remaining modes must have no label at all.
        if (startsAt != null) Assert.Equal(startsAt, LocalInformation.timeText!.text);
        else if (mode == GameModes.Elimination) Assert.NotNull(LocalInformation.timeText);
        else Assert.Null(LocalInformation.timeText);
        match.SkipCountdown();
        var until = Time.time + 20f;
        while (Time.time < until && !match.Manager.isEnded)
        {
            Extentions.autoplayBoosterContainer!.isAutoplay = true;
            match.Host.Frame();
        }

        // The clock must have moved from its opening text, down or up. A match that ended inside
        // the twenty seconds is exempt, since its clock may show anything by then.
        if (startsAt != null && !match.Manager.isEnded) Assert.NotEqual(startsAt, LocalInformation.timeText!.text);
        Assert.True(eaten > 0, "the player's hole ate nothing");
        Assert.Empty(errors);
    }
}
