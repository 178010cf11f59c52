/*
 * Each test stores an earlier record or none, sets up a match's result, activates the result form
 * and then reads both the settings store and the form's rows. Activating the form is the step that
 * compares and writes, so stored values, points, clock and language must be set before ShowForm.
 * Key names a record by map, mode and record; Badge and Value read what a row shows. The last
 * tests cover the texts themselves: durations, clock parsing and the Russian badge.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// The best records of the result form: what the settings store holds after the form shows, and what each row
/// shows, the record or the new-record badge.
/// </summary>
public sealed class BestRecordsTests
{
    private static string Key(GameModes mode, string record) => "Farm/" + mode + "/" + record;

    /// <summary>
    /// Inactive children are searched too, and First throws when no row has the name, so a renamed
    /// row fails loudly.
    /// </summary>
    private static GameObject Row(GameObject form, string name) =>
        form.GetComponentsInChildren<ScoresObjectsContainer>(true).First(r => r.gameObject.name == name).gameObject;

    /// <summary>"new" when the row shows the new-record badge, else the best badge's text.</summary>
    private static string Badge(GameObject form, string name)
    {
        var row = Row(form, name).GetComponent<ScoresObjectsContainer>()!;
        // Exactly one of the two badges may be active; both or neither fails here, before any text
        // is compared.
        Assert.NotEqual(row.bestGO!.activeSelf, row.newGO!.activeSelf);
        return row.newGO.activeSelf ? "new" : row.bestGO.transform.GetChild(0).gameObject.GetComponent<Label>()!.text;
    }

    private static GameObject ShowForm(MatchDisplayFixture match)
    {
        var form = match.MakeResultForm();
        form.SetActive(true);
        return form;
    }

    /// <summary>
    /// A missing record counts as 0 and has to be beaten, not equalled. Zero points therefore store
    /// nothing and show "Best·0", and 200 against 200 keeps the old record without the new badge.
    /// </summary>
    [Theory]
    // stored before (null: none), the match's points, stored after (-1: nothing stored), the row
    [InlineData(null, 0, -1, "Best·0")]
    [InlineData(null, 120, 120, "new")]
    [InlineData(200, 150, 200, "Best·200")]
    [InlineData(200, 200, 200, "Best·200")]
    [InlineData(200, 201, 201, "new")]
    public void A_won_classic_match_writes_the_best_score_only_when_it_beats_the_stored_one(int? stored, int score, int after, string badge)
    {
        using var match = new MatchDisplayFixture();
        if (stored is { } s) PlayerPrefs.SetInt(Key(GameModes.Classic, "BestScores"), s);
        match.AddHole("Rival", score / 2);
        match.SetPlayer(score);
        ApplicationController.isWin = true;

        var form = ShowForm(match);

        // The default of -1 tells a record that was never written from a stored 0.
        Assert.Equal(after, PlayerPrefs.GetInt(Key(GameModes.Classic, "BestScores"), -1));
        Assert.Equal(badge, Badge(form, "Points"));
    }

    [Theory]
    [InlineData(null, 2, 2, "new")]
    [InlineData(1, 2, 1, "Best·1")]
    [InlineData(3, 1, 1, "new")]
    public void The_best_place_by_rank_is_the_lowest_and_starts_against_15(int? stored, int place, int after, string badge)
    {
        using var match = new MatchDisplayFixture();
        if (stored is { } s) PlayerPrefs.SetInt(Key(GameModes.Classic, "BestPlace"), s);
        // Adds place - 1 holes with 100 points ahead of the player's 50, and one hole behind. For
        // place 2 that is a single hole ahead.
        for (var i = 1; i < place; i++) match.AddHole("Ahead " + i, 100);
        match.AddHole("Behind", 0);
        match.SetPlayer(50);

        var form = ShowForm(match);

        Assert.Equal(after, PlayerPrefs.GetInt(Key(GameModes.Classic, "BestPlace"), -1));
        Assert.Equal(badge, Badge(form, "Place"));
        Assert.EndsWith(place.ToString(System.Globalization.CultureInfo.InvariantCulture), Value(form, "Place"));
    }

    [Fact]
    public void In_the_last_hole_standing_mode_the_place_is_the_holes_left_against_30()
    {
        using var match = new MatchDisplayFixture(GameModes.BattleRoyale);
        match.AddHole("A", 0);
        match.AddHole("B", 0);
        match.SetPlayer(40, kills: 4);

        var form = ShowForm(match);

        // Two other holes and the player make three, so the place is 3 although the player's 40
        // points are the highest.
        Assert.Equal(3, PlayerPrefs.GetInt(Key(GameModes.BattleRoyale, "BestPlace"), -1));
        Assert.Equal(4, PlayerPrefs.GetInt(Key(GameModes.BattleRoyale, "BestKills"), -1));
        Assert.Equal("new", Badge(form, "Place"));
        Assert.Equal("new", Badge(form, "Kills"));
        Assert.Equal(ResultText.Leader + "3", Value(form, "Place"));
    }

    /// <summary>
    /// Less time is better: 1:30 beats 125 seconds and 3:00 does not. A stored time under a minute,
    /// such as 45, gives way to the clock without the new badge. A clock under a minute, such as
    /// 0:45, shows the badge but leaves the stored 125. A first time is stored and shown as the
    /// best. Text that is no clock changes nothing.
    /// </summary>
    public static TheoryData<float?, string, float?, string> TimeCases => new()
    {
        // stored best (null: none), the clock at the end, stored after, the row
        { null, "2:05", 125f, "Best·2:05" },
        { 125f, "1:30", 90f, "new" },
        { 125f, "0:45", 125f, "new" },
        { 125f, "3:00", 125f, "Best·2:05" },
        { 45f, "3:00", 180f, "Best·3:00" },
        { 5000f, "75:30", 4530f, "new" },
        { null, "61:00", 3660f, "Best·61:00" },
        { 125f, "no clock", 125f, "Best·2:05" },
    };

    [Theory]
    [MemberData(nameof(TimeCases))]
    public void The_best_time_of_the_endless_mode_follows_its_minute_rules_past_an_hour_too(float? stored, string clock, float? after, string badge)
    {
        using var match = new MatchDisplayFixture(GameModes.Unlimited);
        if (stored is { } s) PlayerPrefs.SetFloat(Key(GameModes.Unlimited, "BestTime"), s);
        var clockLabel = GameObject.CreateUi("Time", match.Canvas.transform).AddComponent<Label>();
        clockLabel.text = clock;
        // The form takes the match's time from this label's text, so the text is the sole input
        // for the clock.
        LocalInformation.timeText = clockLabel;

        var form = ShowForm(match);

        Assert.Equal(after, PlayerPrefs.HasKey(Key(GameModes.Unlimited, "BestTime")) ? PlayerPrefs.GetFloat(Key(GameModes.Unlimited, "BestTime"), 0f) : null);
        Assert.Equal(badge, Badge(form, "Time"));
        Assert.Equal(ResultText.Leader + clock, Value(form, "Time"));
    }

    [Theory]
    [InlineData(null, 62.5f, "new", 62.5f)]
    [InlineData(80f, 62.5f, "Best·80%", 80f)]
    public void The_solo_mode_keeps_the_best_share_eaten(float? stored, float percent, string badge, float after)
    {
        using var match = new MatchDisplayFixture(GameModes.Solo);
        if (stored is { } s) PlayerPrefs.SetFloat(Key(GameModes.Solo, "BestPercent"), s);
        LocalInformation.percent = percent;

        var form = ShowForm(match);

        Assert.Equal(after, PlayerPrefs.GetFloat(Key(GameModes.Solo, "BestPercent"), -1f));
        Assert.Equal(badge, Badge(form, "PercentText"));
        var bar = form.GetComponentInChildren<ShowPercent>(true)!;
        Assert.Equal("62.5%", bar.GetComponent<Label>()!.text);
        Assert.Equal(ResultText.Leader + "62.5%", Value(form, "PercentText"));
        Assert.Equal(0.625f, bar.fitter!.fillAmount, 4);
        // The second bar shows the record as it stands after the form has written it. With a new
        // record both bars are at 0.625; with 80 stored it stays at 0.8.
        Assert.Equal(after / 100f, bar.bestFitter!.fillAmount, 4);
        var marker = (RectTransform)form.GetComponentInChildren<SetPositionForBestPercent>(true)!.transform;
        // The marker runs along 510 units starting at -160: a best of 80 percent puts it at 408 -
        // 160 = 248.
        Assert.Equal(after / 100f * 510f - 160f, marker.anchoredPosition.X, 3);
    }

    [Fact]
    public void The_one_against_one_mode_keeps_no_records()
    {
        using var match = new MatchDisplayFixture(GameModes.PvP);
        match.AddHole("Boss", 10);
        // 300 points and a kill would be new records in a mode that keeps them, so an empty store
        // shows that this mode writes none.
        match.SetPlayer(300, kills: 1);

        ShowForm(match);

        foreach (var record in GPGS_DataConverter.bestValues)
            Assert.False(PlayerPrefs.HasKey(Key(GameModes.PvP, record)), record);
    }

    [Fact]
    public void A_second_showing_after_extra_time_compares_with_the_records_of_the_first()
    {
        using var match = new MatchDisplayFixture();
        match.SetPlayer(100);
        var form = ShowForm(match);
        Assert.Equal("new", Badge(form, "Points"));

        // The same form is hidden and shown again, so its badges must be set anew each time. The
        // second 100 only equals the record written by the first showing, and 140 then beats it.
        form.SetActive(false);
        match.SetPlayer(100);
        form.SetActive(true);
        Assert.Equal("Best·100", Badge(form, "Points"));

        form.SetActive(false);
        match.SetPlayer(140);
        form.SetActive(true);
        Assert.Equal("new", Badge(form, "Points"));
        Assert.Equal(140, PlayerPrefs.GetInt(Key(GameModes.Classic, "BestScores"), -1));
    }

    /// <summary>
    /// Minutes are not folded into hours: 3754 seconds are 62 * 60 + 34 and read 62:34.
    /// </summary>
    [Theory]
    [InlineData(754f, "12:34")]
    [InlineData(65f, "1:05")]
    [InlineData(0f, "0:00")]
    [InlineData(3754f, "62:34")]
    public void Durations_read_as_minutes_and_two_digit_seconds(float seconds, string text) =>
        Assert.Equal(text, ResultText.Duration(seconds));

    /// <summary>
    /// The seconds need two digits below 60, and neither a sign nor a third group is accepted. A
    /// text that fails gives 0 seconds along with false. 61:05 reads as 61 * 60 + 5 = 3665.
    /// </summary>
    [Theory]
    [InlineData("0:09", true, 9f)]
    [InlineData("61:05", true, 3665f)]
    [InlineData("1:5", false, 0f)]
    [InlineData("1:60", false, 0f)]
    [InlineData("1:02:03", false, 0f)]
    [InlineData("-1:00", false, 0f)]
    [InlineData("", false, 0f)]
    public void Clock_texts_read_as_seconds_however_many_minutes_they_show(string text, bool reads, float seconds)
    {
        Assert.Equal(reads, ResultText.TryParseClock(text, out var parsed));
        Assert.Equal(seconds, parsed);
    }

    [Fact]
    public void The_records_row_speaks_Russian_when_the_player_does()
    {
        using var match = new MatchDisplayFixture();
        Localization.currentLanguage = "ru";
        // The stored 90 stays ahead of the match's 10, so the row shows the best badge, the one
        // whose text is translated.
        PlayerPrefs.SetInt(Key(GameModes.Classic, "BestScores"), 90);
        match.SetPlayer(10);

        var form = ShowForm(match);

        Assert.Equal("Рекорд·90", Badge(form, "Points"));
    }

    /// <summary>
    /// Reads the match's own value from the row's "Value" child, apart from the record that Badge
    /// reads.
    /// </summary>
    private static string Value(GameObject form, string row) =>
        Row(form, row).transform.Find("Value")!.gameObject.GetComponent<Label>()!.text;
}
