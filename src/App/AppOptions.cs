/*
 * Turns the command line into a checked set of options, or into one message saying what is wrong.
 * TryParse runs two passes: Read walks the arguments and refuses what is wrong in itself, then
 * Check applies the rules between options, which need the whole line because options may come in
 * any order. Both report a mistake by throwing FormatException, which TryParse turns into its
 * error text. The setters are private, so callers can only read the result.
 */
using System.Globalization;

namespace Sinkhole.App;

/// <summary>The command line: <c>--data DIR --headless --seconds S --screenshot FILE --at S --seed N --scene NAME --autoplay --debug</c>.</summary>
public sealed class AppOptions
{
    /// <summary>
    /// Written by hand, apart from the switch in Read, so an option added or changed there needs
    /// its text changed here too.
    /// </summary>
    public const string Usage = """
        Usage: Sinkhole [options]
          --data DIR           keep settings and saves in DIR (default: $SINKHOLE_DATA, else
                               $XDG_DATA_HOME/sinkhole, else ~/.local/share/sinkhole)
          --headless           run without a window, on a simulated clock (needs --seconds)
          --seconds S          stop after S seconds of the run's clock
          --screenshot FILE    write a PNG of the frame drawn at the moment given by the --at that follows;
          --at S               repeat the pair for more screenshots. Without --seconds the run ends after
                               the last screenshot. --at EVENT+S takes it S seconds after the game first
                               announces EVENT (an event without arguments, e.g. FinishAdditionalHoins+1.2).
          --seed N             seed the game's random source (default: a new seed each run)
          --scene NAME         start in the scene of that name (any case) instead of the first one (for tools and tests)
          --autoplay           every match steers itself, as with the Autoplay booster (for demos, tests and benchmarks)
          --debug              keep the game's log on after start-up, print every line of it, and show the
                               debug console (the latest log lines, from the end of the start-up)
          --log-match          print each object the player eats, and the camera at each screenshot (for tests)
          --help, -h           show this text
        """;

    public string? dataFolder { get; private set; }

    public bool headless { get; private set; }

    /// <summary>
    /// Null when not given; otherwise finite and above 0.
    /// </summary>
    public float? seconds { get; private set; }

    /// <summary>
    /// In command-line order, and empty when there are none. Only entries without an event count
    /// towards stopAfterSeconds: --at 3 and --at Foo+9 end the run at 3, while event entries alone
    /// leave it null, since their moment isn't known beforehand.
    /// </summary>
    public IReadOnlyList<ScreenshotRequest> screenshots { get; private set; } = Array.Empty<ScreenshotRequest>();

    public int? seed { get; private set; }

    public string? scene { get; private set; }

    public bool autoplay { get; private set; }

    /// <summary>The start-up's debug switch: the log stays on and the debug console shows.</summary>
    public bool debug { get; private set; }
    public bool logMatch { get; private set; }

    public bool help { get; private set; }

    /// <summary>When the run ends on its own: at --seconds, else after the last screenshot, else never.</summary>
    public float? stopAfterSeconds => seconds ?? (screenshots.Any(s => s.afterEvent == null) ? screenshots.Where(s => s.afterEvent == null).Max(s => s.atSeconds) : null);

    /// <summary>Reads the command line; on a mistake <paramref name="error"/> says what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string? error)
    {
        // Set before parsing so that the out value exists on failure too. It then holds only what
        // was read before the mistake, so use it only when the result is true.
        options = new AppOptions();
        error = null;
        try
        {
            options.Read(args);
            options.Check();
            return true;
        }
        catch (FormatException e)
        {
            error = e.Message;
            return false;
        }
    }

    private void Read(IReadOnlyList<string> args)
    {
        var shots = new List<ScreenshotRequest>();
        // The file name of a --screenshot still waiting for its --at. Each --at uses it up and
        // sets it back to null, which is how the pairs are kept in step.
        string? shotWaitingForAt = null;
        var seen = new HashSet<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Moves the loop's own index, so the value isn't read again as an option: for "--seed
            // 5" at index 0 it returns index 1 and the loop goes on at 2. The next argument is
            // taken as it stands, even with a leading dash, which is what lets --seed take -3.
            string Value()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{name} needs a value");
                return args[++i];
            }
            // Called by the options that may appear a single time; --screenshot, --at and --help
            // leave it out and may repeat.
            void Once()
            {
                if (!seen.Add(name)) throw new FormatException($"{name} is given more than once");
            }

            switch (name)
            {
                case "--data":
                    Once();
                    dataFolder = Value();
                    if (dataFolder.Trim().Length == 0) throw new FormatException("--data needs a folder");
                    break;
                case "--headless":
                    Once();
                    headless = true;
                    break;
                case "--seconds":
                    Once();
                    seconds = Seconds(name, Value());
                    // Seconds accepts 0, which is a valid moment for --at but not a length for a
                    // run.
                    if (seconds <= 0) throw new FormatException("--seconds must be more than 0");
                    break;
                case "--screenshot":
                    if (shotWaitingForAt != null) throw new FormatException($"--screenshot {shotWaitingForAt} needs --at SECONDS before the next --screenshot");
                    shotWaitingForAt = Value();
                    if (shotWaitingForAt.Trim().Length == 0) throw new FormatException("--screenshot needs a file name");
                    break;
                case "--at":
                    var (afterEvent, at) = Moment(name, Value());
                    if (shotWaitingForAt == null) throw new FormatException("--at must follow a --screenshot FILE");
                    shots.Add(new ScreenshotRequest(shotWaitingForAt, at, afterEvent));
                    shotWaitingForAt = null;
                    break;
                case "--seed":
                    Once();
                    var text = Value();
                    // The invariant culture makes the same text mean the same seed on any machine.
                    // A sign is allowed; a fraction or a number outside the int range is refused.
                    if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
                        throw new FormatException($"--seed needs a whole number, not '{text}'");
                    seed = n;
                    break;
                case "--scene":
                    Once();
                    scene = Value();
                    if (scene.Trim().Length == 0) throw new FormatException("--scene needs a scene name");
                    break;
                case "--autoplay":
                    Once();
                    autoplay = true;
                    break;
                case "--debug":
                    Once();
                    debug = true;
                    break;
                case "--log-match":
                    Once();
                    logMatch = true;
                    break;
                case "--help" or "-h":
                    // Only sets the flag. Reading goes on, so a mistake elsewhere on the line
                    // still makes TryParse fail.
                    help = true;
                    break;
                default:
                    throw new FormatException(name.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument '{name}'");
            }
        }
        // Catches a last --screenshot with no --at; an earlier one is caught when the next
        // --screenshot arrives.
        if (shotWaitingForAt != null) throw new FormatException($"--screenshot {shotWaitingForAt} needs --at SECONDS");
        screenshots = shots;
    }

    private void Check()
    {
        if (headless && screenshots.Count > 0) throw new FormatException("--screenshot needs the window; it can't be used with --headless");
        if (headless && seconds == null) throw new FormatException("--headless needs --seconds S (there is no window to close)");
        foreach (var shot in screenshots)
        {
            // A mistyped folder is refused rather than made: the picture would land somewhere nobody looks.
            var folder = Path.GetDirectoryName(Path.GetFullPath(shot.path));
            if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
                throw new FormatException($"--screenshot {shot.path}: the folder {folder} does not exist");
        }
        // With --seconds 5, --at 6 is refused and --at 5 passes. Moments that follow an event are
        // skipped, as their place on the clock is unknown here.
        foreach (var shot in screenshots)
            if (seconds is { } limit && shot.afterEvent == null && shot.atSeconds > limit)
                throw new FormatException($"--screenshot {shot.path} --at {shot.atSeconds.ToString(CultureInfo.InvariantCulture)} comes after the run stops (--seconds {limit.ToString(CultureInfo.InvariantCulture)})");
    }

    /// <summary>"S" or "EVENT+S".</summary>
    private static (string? afterEvent, float seconds) Moment(string name, string text)
    {
        // "Foo+1.2" gives ("Foo", 1.2). Text that doesn't start with a letter is read whole as a
        // number, so the plus in "1e+3" belongs to the exponent and gives 1000. Splitting at the
        // last plus leaves any earlier one in the event's name.
        var plus = text.LastIndexOf('+');
        if (plus <= 0 || !char.IsLetter(text[0])) return (null, Seconds(name, text));
        return (text[..plus], Seconds(name, text[(plus + 1)..]));
    }

    private static float Seconds(string name, string text)
    {
        // The finite check is needed because float parsing accepts NaN and infinity, and NaN would
        // slip past the comparison with 0. A decimal comma, as in "1,5", is refused under any
        // system language.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value) || value < 0)
            throw new FormatException($"{name} needs a number of seconds, not '{text}'");
        return value;
    }
}
