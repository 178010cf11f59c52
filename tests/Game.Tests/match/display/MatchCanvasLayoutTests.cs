/*
 * Measures what the match canvas really draws, in screen pixels, and compares the rectangles with
 * each other and with the window. Displays walks the canvas's direct children and joins the
 * visible graphics of each into one rectangle, using Opacity to leave out faded ones and Union to
 * join them. Check applies the overlap and screen rules to that list at one moment of a match, and
 * the layout theory calls it at two or three moments. The other tests look at single parts: the
 * result panel, the booster row and the respawn countdown. Rectangles are only read after UiSystem
 * has refreshed or frames have run.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// The match canvas of every mode in windows from small to wide and square: no two of its displays lie on each
/// other and none runs off the screen, during the start countdown, in play and while the player's hole waits to
/// come back.
/// </summary>
public sealed class MatchCanvasLayoutTests
{
    /// <summary>
    /// From 16:9 at three sizes to 4:3 (1440x1080) and 20:9 (2400x1080), so both narrow and wide
    /// shapes are covered.
    /// </summary>
    private static readonly (int width, int height)[] Windows = [(640, 360), (1280, 720), (1920, 1080), (1440, 1080), (2400, 1080)];

    private static readonly GameModes[] Modes =
        [GameModes.Classic, GameModes.DeathMatch, GameModes.BattleRoyale, GameModes.Elimination, GameModes.Solo, GameModes.Unlimited, GameModes.PvP];

    /// <summary>Every mode in every window in English; in Russian, whose words run longer, the ordinary and the widest window.</summary>
    public static TheoryData<GameModes, int, int, string> Cases()
    {
        // Seven modes with five English windows and two Russian ones each give 49 cases; a mode
        // added to Modes brings seven more.
        var data = new TheoryData<GameModes, int, int, string>();
        foreach (var mode in Modes)
        {
            foreach (var (width, height) in Windows) data.Add(mode, width, height, "en");
            data.Add(mode, 1280, 720, "ru");
            data.Add(mode, 2400, 1080, "ru");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_two_displays_overlap_and_each_lies_inside_the_screen(GameModes mode, int width, int height, string language)
    {
        // The language is set before the match starts, so the displays are built with the words
        // whose length is being tested.
        using var match = new FarmMatch(mode, beforeStart: () => Localization.currentLanguage = language, window: (width, height));
        Check(mode + " during the countdown", width, height);
        match.SkipCountdown();
        match.Host.Seconds(1f);
        Check(mode + " in play", width, height);
        // Only modes that bring holes back have a waiting state to check; the others stop after
        // the check in play.
        if (match.Location.modeContainer!.isRespawnEnemies)
        {
            GameControllerInstance.WaitRespawnPlayer();
            match.Host.Frame();
            Check(mode + " while the hole waits to come back", width, height);
        }
    }

    [Theory]
    [InlineData(GameModes.Solo, false)]
    [InlineData(GameModes.Unlimited, false)]
    [InlineData(GameModes.Classic, true)]
    public void The_result_panel_stands_in_the_middle_unless_the_leaderboard_stands_beside_it(GameModes mode, bool beside)
    {
        using var match = new FarmMatch(mode);
        match.SkipCountdown();
        Messenger.Broadcast(GameEvents.GameOver);
        // Lets the form finish coming in, so that its resting place is measured and not a point on
        // the way.
        match.Host.Seconds(2f);
        UiSystem.Current.Refresh();
        var panel = LocalInformation.gameOver!.GetComponent<WinFormController>()!.form!;
        var middle = Screen.width / 2f;
        // Beside the leaderboard the panel must be more than 50 pixels right of the middle;
        // otherwise it may differ from the middle by at most 1 pixel.
        if (beside) Assert.True(panel.screenCenter.X > middle + 50f, $"the panel stands at {panel.screenCenter.X}, not beside the leaderboard");
        else Assert.Equal(middle, panel.screenCenter.X, 1f);
    }

    [Fact]
    public void The_booster_row_leaves_the_screen_to_the_result_form_and_comes_back_with_extra_time_its_booster_still_working()
    {
        using var match = new FarmMatch(GameModes.Classic, beforeStart: () =>
        {
            // Clears choices left in the shared booster state first, then owns and chooses the
            // speed booster, all before the match starts so that the row is built with it.
            BoostersController.UnChooseAll();
            BoostersController.AddBooster(Boosters.Speed, 2);
            BoostersController.chosenBoostersList.Add(Boosters.Speed);
        });
        match.SkipCountdown();
        var speed = EngineObject.FindObjectOfType<SpeedBooster>()!;
        var stopped = 0;
        Messenger.AddListener(GameEvents.StopSpeedUp, () => stopped++);
        // Pressed before the end of the match on purpose: the last assertion needs a booster whose
        // effect was already running when the result form came up.
        speed.SpeedUp();
        match.Host.Seconds(0.5f);
        Assert.Contains(Displays(), d => d.name == "Boosters");

        Messenger.Broadcast(GameEvents.GameOver);
        match.Host.Seconds(1f);
        Assert.DoesNotContain(Displays(), d => d.name == "Boosters");
        // Invisible is not enough: a row faded to nothing could still catch presses meant for the
        // form, so its group must stop blocking raycasts too.
        Assert.False(speed.transform.parent!.GetComponent<CanvasGroup>()!.blocksRaycasts, "the booster row under the result form takes presses");

        // Resumes through the manager directly, so no advertisement is needed here.
        match.Manager.AddTime();
        match.Host.Frame();
        Assert.True(Displays().Any(d => d.name == "Boosters"),
            $"the booster row stays hidden after extra time: result form up {LocalInformation.gameOver?.activeInHierarchy}, "
            + $"offer up {LocalInformation.rewardForm?.activeInHierarchy} (alive {LocalInformation.rewardForm?.IsAlive}), "
            + $"match ended {match.Manager.isEnded}, row alpha {speed.transform.parent!.GetComponent<CanvasGroup>()!.alpha}");
        // The limit is the booster's full working time plus one second, so an effect that was lost
        // when the match ended fails the test instead of hanging it.
        Assert.True(match.Host.RunUntil(() => stopped > 0, Extentions.GetBoosterContainer(Boosters.Speed)!.workTime + 1f),
            "the speed booster pressed before the end never ended");
    }

    [Fact]
    public void The_respawn_countdown_reads_as_one_line_on_a_panel_of_its_own()
    {
        using var match = new FarmMatch(GameModes.DeathMatch);
        match.SkipCountdown();
        GameControllerInstance.WaitRespawnPlayer();
        match.Host.Frame();
        UiSystem.Current.Refresh();
        var countdown = EngineObject.FindObjectOfType<DeathmatchTimer>()!;
        var panel = countdown.GetComponent<Image>();
        // The pattern also fails when there is no Image, which is why panel can be used without a
        // null check further down.
        Assert.True(panel is { color.a: >= 0.8f }, "the countdown has no backing of its own");
        // Blank labels are left out, so the count of two stands for the number and its caption, in
        // that order.
        var labels = countdown.GetComponentsInChildren<Label>().Where(l => l.text.Trim().Length > 0).ToList();
        Assert.Equal(2, labels.Count);
        // Measures the written text, not the label's box, since a box may be much larger than its
        // words.
        var (a, b) = (labels[0].rectTransform.LocalToScreen(labels[0].textRect), labels[1].rectTransform.LocalToScreen(labels[1].textRect));
        var box = panel!.rectTransform.screenRect;
        foreach (var r in new[] { a, b })
            Assert.True(r.xMin >= box.xMin && r.xMax <= box.xMax && r.yMin >= box.yMin && r.yMax <= box.yMax, $"{Show(r)} leaves the panel {Show(box)}");
        // One line: the caption's middle lies within the number's height, and the two do not cover each other.
        Assert.InRange(b.center.Y, a.yMin, a.yMax);
        Assert.False(a.Overlaps(b), $"{Show(a)} lies on {Show(b)}");
    }

    private static void Check(string when, int width, int height)
    {
        UiSystem.Current.Refresh();
        var screen = new Rect(0f, 0f, width, height);
        // Displays lying wholly outside the screen are left out here, while one that is partly
        // inside stays in and must then fit completely.
        var shown = Displays().Where(d => d.area.Overlaps(screen)).ToList();
        // Guards against an empty pass: with nothing drawn, the loops below would have nothing to
        // reject.
        Assert.True(shown.Count >= 3, $"{when} at {width}x{height}: only {string.Join(", ", shown.Select(d => d.name))} show");
        // Half a pixel of slack on each side absorbs rounding in the layout.
        foreach (var (name, area) in shown)
            Assert.True(area.xMin >= -0.5f && area.yMin >= -0.5f && area.xMax <= width + 0.5f && area.yMax <= height + 0.5f,
                $"{when} at {width}x{height}: {name} at {Show(area)} runs off the screen");
        // Starting j after i compares each pair once and no display with itself; four displays
        // make six pairs.
        for (var i = 0; i < shown.Count; i++)
            for (var j = i + 1; j < shown.Count; j++)
                Assert.False(shown[i].area.Overlaps(shown[j].area),
                    $"{when} at {width}x{height}: {shown[i].name} at {Show(shown[i].area)} lies on {shown[j].name} at {Show(shown[j].area)}");
    }

    /// <summary>Each child of the match canvas that draws anything, with the screen rectangle of what it draws.</summary>
    private static IEnumerable<(string name, Rect area)> Displays()
    {
        // One direct child counts as one display, so graphics inside the same child may cover each
        // other, as a text does its background.
        var canvas = LocalInformation.mainCanvas!.transform;
        for (var i = 0; i < canvas.childCount; i++)
        {
            var display = canvas.GetChild(i);
            if (!display.gameObject.activeInHierarchy) continue;
            // Null means that nothing has been drawn yet. Starting from an empty rectangle instead
            // would stretch the result to the screen's corner.
            Rect? area = null;
            foreach (var graphic in display.gameObject.GetComponentsInChildren<Graphic>())
            {
                if (!graphic.isActiveAndEnabled || Opacity(graphic) < 0.02f) continue;
                // A label counts by its text and a blank one not at all; the Label case with text
                // must come before the plain one, or it could not be reached.
                Rect? drawn = graphic switch
                {
                    Label label when label.text.Trim().Length > 0 => label.rectTransform.LocalToScreen(label.textRect),
                    Label => null,
                    _ => graphic.rectTransform.screenRect,
                };
                if (drawn is not { } r || r.width < 0.5f || r.height < 0.5f) continue;
                area = area is { } a ? Union(a, r) : r;
            }
            if (area is { } shown) yield return (display.gameObject.name, shown);
        }
    }

    /// <summary>The graphic's own alpha under every canvas group above it.</summary>
    private static float Opacity(Graphic graphic)
    {
        // Alphas multiply up to the root: a graphic at 0.8 under two groups at 0.5 comes to 0.2.
        // Disabled groups do not count, and a group on the graphic itself does.
        var alpha = graphic.color.a;
        for (var t = graphic.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { enabled: true } group) alpha *= group.alpha;
        return alpha;
    }

    private static Rect Union(Rect a, Rect b)
    {
        // Rect takes a width and height, so the far edges are turned back into sizes:
        // (10,10)-(30,20) with (20,5)-(50,15) gives x 10, y 5, width 40, height 15.
        var x = MathF.Min(a.xMin, b.xMin);
        var y = MathF.Min(a.yMin, b.yMin);
        return new Rect(x, y, MathF.Max(a.xMax, b.xMax) - x, MathF.Max(a.yMax, b.yMax) - y);
    }

    /// <summary>
    /// Rounds to whole pixels for messages only, so an overlap of a fraction of a pixel can look
    /// like touching edges.
    /// </summary>
    private static string Show(Rect r) => $"({r.xMin:0},{r.yMin:0})-({r.xMax:0},{r.yMax:0})";
}
