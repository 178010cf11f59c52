// Launch times of the game as a player meets them, each launch a process of its own (a cold start, as a player's):
//   first launch  an empty data folder; the age question answered on the first frame; the first map's match.
//   later launch  the same folder; the menu map; Play pressed once the menu is clear; the match.
// Each prints the time from the process's start to its first frame, and to its first interactive match frame (the
// first frame after the match's start countdown has ended: "StartGame", the time scale back at 1).
//
// Headless (the default) steps the game's own clock frame by frame, as fast as the machine goes: the designed waits
// of the start-up (1 real s + 5 game s), the fader (0.6 s dark, 1.5 s to clear) and the match's countdown pass on
// that clock, and what is left is the work. --window runs in a real window on the real clock, where both add up.
//
//   dotnet run -c Release --project bench/StartupBench [-- --window] [--data DIR]

using System.Diagnostics;
using Sinkhole.App;
using Sinkhole.Content;
using Sinkhole.Engine;

if (Option("--child") is { } launch)
{
    return launch == "menu" ? MenuFrames.Run(Option("--data")!, args.Contains("--window")) : Launches.Run(launch, Option("--data")!, args.Contains("--window"));
}

var dataFolder = Option("--data") ?? Directory.CreateTempSubdirectory("sinkhole-startupbench-").FullName;
var window = args.Contains("--window");
Console.WriteLine($"StartupBench: {(window ? "in a window, real clock" : "headless, the game's clock stepped")}; data in {dataFolder}");
Console.WriteLine();
Console.WriteLine($"{"launch",-8}{"milestone",-36}{"game clock s",14}{"wall ms",10}");
var failed = false;
foreach (var name in new[] { "first", "later" })
{
    var child = new List<string> { "--child", name, "--data", dataFolder };
    if (window) child.Add("--window");
    failed |= RunChild(child) != 0;
}
Console.WriteLine();
{
    var child = new List<string> { "--child", "menu", "--data", dataFolder };
    if (window) child.Add("--window");
    failed |= RunChild(child) != 0;
}
Console.WriteLine();
Console.WriteLine("game clock: the run's unscaled seconds, the designed waits (headless they cost no wall time).");
Console.WriteLine("wall: from the process's start (runtime start, content, scene builds, the progress files, every frame's work).");
Console.WriteLine($"designed waits: start-up {MainSettings.RealWait:0.#} real s + {5 * MainSettings.StepWait:0.#} game s; " +
                  $"fader {ScenesLoader.FadeDelay + ScenesLoader.FadeDuration:0.0#} s dark, {ScenesLoader.UnFadeDelay + ScenesLoader.UnFadeDuration:0.0#} s to clear; " +
                  "the match's start countdown (remote \"startGameTimer\", 5 by default).");
if (Option("--data") is null) Directory.Delete(dataFolder, recursive: true);
return failed ? 1 : 0;

int RunChild(IEnumerable<string> childArgs)
{
    var self = Environment.ProcessPath ?? "dotnet";
    var start = new ProcessStartInfo(self) { UseShellExecute = false };
    if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Launches).Assembly.Location);
    foreach (var a in childArgs) start.ArgumentList.Add(a);
    using var process = Process.Start(start) ?? throw new InvalidOperationException("the launch did not start");
    process.WaitForExit();
    return process.ExitCode;
}

string? Option(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

/// <summary>One launch, from the process's start to the first interactive match frame.</summary>
internal static class Launches
{
    private const float GiveUpAfter = 120f;

    public static int Run(string launch, string dataFolder, bool window)
    {
        var processStart = Process.GetCurrentProcess().StartTime;
        double Wall() => (DateTime.Now - processStart).TotalMilliseconds;
        void Print(string milestone) => Console.WriteLine($"{launch,-8}{milestone,-36}{Time.unscaledTime,14:0.000}{Wall(),10:0}");

        Action step;
        IDisposable host;
        if (window)
        {
            var raylib = new RaylibHost(dataFolder, 1, ContentInfo.FontPath);
            if (!raylib.Open())
            {
                Console.Error.WriteLine($"StartupBench: {raylib.openFailure}");
                return 1;
            }
            host = raylib;
            step = raylib.Step;
        }
        else
        {
            var headless = new HeadlessHost(60, dataFolder, 1, rethrowExceptions: false);
            host = headless;
            step = headless.Frame;
        }
        using (host)
        {
            // The figures only: the game's own log would interleave with them.
            Log.enabled = false;
            GameStart.LoadFirstScene();
            step();
            Print("first frame");

            var firstMap = -1;
            var longest = (ms: 0.0, at: 0f, scene: 0);
            var watch = new Stopwatch();
            var listening = false;
            var started = false;
            var milestones = new HashSet<string>();
            void Once(string milestone)
            {
                if (milestones.Add(milestone)) Print(milestone);
            }

            while (Time.unscaledTime < GiveUpAfter)
            {
                if (EngineObject.FindObjectOfType<MeetAccept>() is { form.activeInHierarchy: true } question)
                {
                    // The player answers at once.
                    question.inputField!.text = "25";
                    question.DoAcceptMeet();
                    Once("age answered");
                }
                var scene = SceneManager.GetActiveScene().buildIndex;
                if (scene != BootScene.BuildIndex && firstMap < 0)
                {
                    firstMap = MapsDataBase.GetMap(0).sceneId;
                    Once(scene == MainSettings.MenuMapScene ? "boot left: menu map" : "boot left: first match loaded");
                }
                // The Play button takes presses once the fader has cleared the screen and listens again.
                if (scene == MainSettings.MenuMapScene && EngineObject.FindObjectOfType<MenuMapPlay>() is { playButton: { } play } menu
                    && play.IsInteractable() && milestones.Add("menu clear, Play pressed"))
                {
                    Print("menu clear, Play pressed");
                    // Play opens the pregame form; the form's own Play starts the match.
                    menu.GoPregame();
                    menu.pregame?.play.GoStartGame();
                }
                if (scene == firstMap)
                {
                    Once("match loaded");
                    if (!listening)
                    {
                        // Added once the load has cleared the messenger; the match says "StartGame" when its countdown ends.
                        Messenger.AddListener(GameEvents.StartGame, () => started = true);
                        listening = true;
                    }
                    if (started && Time.timeScale > 0f)
                    {
                        Print("first interactive match frame");
                        Console.WriteLine($"{launch,-8}{"longest frame: " + longest.ms.ToString("0") + " ms, scene " + longest.scene,-36}{longest.at,14:0.000}");
                        return 0;
                    }
                }
                watch.Restart();
                step();
                if (watch.Elapsed.TotalMilliseconds > longest.ms) longest = (watch.Elapsed.TotalMilliseconds, Time.unscaledTime, SceneManager.GetActiveScene().buildIndex);
            }
            Console.WriteLine($"{launch,-8}no interactive match within {GiveUpAfter} s (scene {SceneManager.GetActiveScene().buildIndex})");
            return 1;
        }
    }
}
