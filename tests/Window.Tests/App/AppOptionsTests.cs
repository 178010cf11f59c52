/*
 * Checks how AppOptions.TryParse turns command-line arguments into options, or into an error
 * message that names the mistake. Good lines are judged by the parsed fields, especially
 * stopAfterSeconds, which is worked out from --seconds and the screenshot times. Bad lines are
 * judged by a part of the message. The last test compares the options in the README, the help text
 * and the parser, so a new option has to be added to all three.
 */
using System.Text.RegularExpressions;
using Sinkhole.App;

namespace Sinkhole.Window.Tests;

public sealed class AppOptionsTests
{
    [Fact]
    public void Reads_every_option_and_pairs_each_screenshot_with_its_moment()
    {
        // "-7" starts with a dash yet must be taken as the value of --seed, not as an option. Each
        // --at belongs to the --screenshot just before it.
        var ok = AppOptions.TryParse(new[]
        {
            "--data", "/tmp/d", "--seed", "-7", "--seconds", "3.5", "--scene", "Farm", "--autoplay", "--log-match",
            "--screenshot", "a.png", "--at", "0.5", "--screenshot", "b.png", "--at", "2",
        }, out var o, out var error);

        Assert.True(ok, error);
        Assert.Equal("/tmp/d", o.dataFolder);
        Assert.Equal(-7, o.seed);
        Assert.Equal(3.5f, o.seconds);
        Assert.False(o.headless);
        Assert.Equal(new[] { new ScreenshotRequest("a.png", 0.5f), new ScreenshotRequest("b.png", 2f) }, o.screenshots);
        // --seconds decides the end when given, though the last screenshot is already due at 2.
        Assert.Equal(3.5f, o.stopAfterSeconds);
        Assert.Equal("Farm", o.scene);
        Assert.True(o.autoplay && o.logMatch);
        Assert.True(AppOptions.TryParse(Array.Empty<string>(), out var plain, out _));
        Assert.False(plain.autoplay || plain.logMatch);
    }

    /// <summary>
    /// The first row passes no arguments, so args arrives as an empty array.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true, "--debug")]
    public void The_debug_switch_is_off_unless_asked_for(bool debug, params string[] args)
    {
        Assert.True(AppOptions.TryParse(args, out var o, out var error), error);
        Assert.Equal(debug, o.debug);
    }

    [Fact]
    public void Without_seconds_a_screenshot_run_ends_after_its_last_screenshot()
    {
        Assert.True(AppOptions.TryParse(new[] { "--screenshot", "b.png", "--at", "4", "--screenshot", "a.png", "--at", "1" }, out var o, out _));
        // The latest time counts, not the last one on the line: 4 comes first here and 1 second.
        Assert.Equal(4f, o.stopAfterSeconds);
        Assert.True(AppOptions.TryParse(Array.Empty<string>(), out var plain, out _));
        // With neither --seconds nor a screenshot there is no set end, shown as null.
        Assert.Null(plain.stopAfterSeconds);
    }

    [Fact]
    public void A_screenshot_can_wait_for_a_moment_of_the_game_which_does_not_end_the_run()
    {
        Assert.True(AppOptions.TryParse(new[] { "--seconds", "60", "--screenshot", "a.png", "--at", "FinishAdditionalHoins+70" },
            out var o, out var error), error);
        // NAME+SECONDS splits into the moment's name and the wait after it, here 70 seconds.
        Assert.Equal(new ScreenshotRequest("a.png", 70f, "FinishAdditionalHoins"), o.screenshots[0]);
        Assert.True(AppOptions.TryParse(new[] { "--screenshot", "a.png", "--at", "Winner+1", "--screenshot", "b.png", "--at", "4" }, out var mixed, out _));
        // When Winner comes can't be known beforehand, so only b.png's fixed time of 4 sets the
        // end.
        Assert.Equal(4f, mixed.stopAfterSeconds);
        Assert.False(AppOptions.TryParse(new[] { "--screenshot", "a.png", "--at", "Winner+soon" }, out _, out var wrong));
        Assert.Contains("needs a number of seconds", wrong);
    }

    /// <summary>
    /// Each row gives a part of the expected message, then the arguments. NaN needs its own row
    /// because float parsing accepts it as a number. The last row relies on /no-such-folder being
    /// absent from the machine.
    /// </summary>
    [Theory]
    [InlineData("unknown option --sekonds", "--sekonds", "3")]
    [InlineData("unexpected argument 'level1'", "level1")]
    [InlineData("--data needs a value", "--data")]
    [InlineData("--seconds needs a number of seconds, not 'soon'", "--seconds", "soon")]
    [InlineData("--seconds must be more than 0", "--seconds", "0")]
    [InlineData("--seconds needs a number of seconds, not 'NaN'", "--seconds", "NaN")]
    [InlineData("--seed needs a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--seed is given more than once", "--seed", "1", "--seed", "2")]
    [InlineData("--autoplay is given more than once", "--autoplay", "--autoplay")]
    [InlineData("--at must follow a --screenshot FILE", "--at", "1")]
    [InlineData("--screenshot a.png needs --at SECONDS", "--screenshot", "a.png")]
    [InlineData("--screenshot a.png needs --at SECONDS before the next --screenshot", "--screenshot", "a.png", "--screenshot", "b.png", "--at", "1")]
    [InlineData("--at needs a number of seconds, not '-1'", "--screenshot", "a.png", "--at", "-1")]
    [InlineData("comes after the run stops", "--seconds", "1", "--screenshot", "a.png", "--at", "2")]
    [InlineData("--headless needs --seconds", "--headless")]
    [InlineData("can't be used with --headless", "--headless", "--seconds", "1", "--screenshot", "a.png", "--at", "0.5")]
    [InlineData("--screenshot /no-such-folder/a.png: the folder /no-such-folder does not exist", "--screenshot", "/no-such-folder/a.png", "--at", "1")]
    public void Rejects_a_bad_command_line_saying_what_is_wrong(string message, params string[] args)
    {
        Assert.False(AppOptions.TryParse(args, out _, out var error));
        Assert.Contains(message, error);
    }

    [Fact]
    public void The_readme_lists_the_same_options_as_the_help_text()
    {
        // Climbs from the test binaries to the folder with the solution file, so the test has to
        // run from inside the source tree.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Sinkhole.sln"))) root = root.Parent!;
        var readme = File.ReadAllLines(Path.Combine(root.FullName, "README.md"));
        // The first cell of each row of the options table, e.g. "`--screenshot FILE --at SECONDS`".
        var inReadme = readme.Where(l => l.StartsWith("| `-", StringComparison.Ordinal))
            .SelectMany(l => Regex.Matches(l.Split('|')[1], @"(?<![\w-])--?[a-z][a-z-]*").Select(m => m.Value))
            .ToHashSet();
        // The option at the start of each line of the help text, and its short form after a comma.
        var inHelp = Regex.Matches(AppOptions.Usage, @"^\s+(--?[a-z][a-z-]*)(?:, (--?[a-z][a-z-]*))?", RegexOptions.Multiline)
            .SelectMany(m => m.Groups.Values.Skip(1).Where(g => g.Success).Select(g => g.Value))
            .ToHashSet();

        // Sorted because sets have no fixed order. Comparing whole sequences catches an option
        // missing on either side.
        Assert.Equal(inHelp.Order(), inReadme.Order());
        foreach (var option in inHelp)
        {
            // Many options fail when given alone, for lack of a value or of a partner, and that is
            // fine here. Only "unknown option" means that the parser lacks it; error may be null
            // when the option is accepted.
            AppOptions.TryParse([option], out _, out var error);
            Assert.DoesNotContain("unknown option", error ?? "");
        }
    }
}
