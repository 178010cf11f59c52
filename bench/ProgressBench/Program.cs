// The progress store's start-up load of a full campaign tree (14 maps x 10 levels x 8 tasks, about 12,000 files),
// on the main thread alone and with worker tasks. The first pass writes the tree as a new player's first start
// does. "cold" is the first load of its kind in this process (code not yet compiled); "warm" are the repeats.
//
//   dotnet run -c Release --project bench/ProgressBench [-- --data DIR] [--rounds N] [--cold sync|async]

using System.Diagnostics;
using Corvalt.EncryptedSavesData;
using GameTasks.Refactored;
using Sinkhole.Content;
using Sinkhole.Engine;

var dataFolder = Option("--data") ?? Directory.CreateTempSubdirectory("sinkhole-progressbench-").FullName;
var rounds = int.Parse(Option("--rounds") ?? "7");
var coldFirst = Option("--cold") ?? "sync";

var host = new HeadlessHost(dataFolder: dataFolder);
ContentRegistry.RegisterAll();
SaveStorage.Log = line => Console.Error.WriteLine(line);
SaveStorage.SetDataFolder(dataFolder);
PlayerDataFiles.DeleteAll();

var watch = Stopwatch.StartNew();
MapsDataBase.EnsureInitialized();
var firstStart = watch.Elapsed.TotalMilliseconds;
var files = Directory.EnumerateFiles(SaveStorage.Root, "*", SearchOption.AllDirectories).Count();
Console.WriteLine($"Save root: {SaveStorage.Root}");
Console.WriteLine($"first start (convert and write the full tree): {firstStart,8:F1} ms, {files} files");
Console.WriteLine();
Console.WriteLine("load                    ms");

var modes = coldFirst == "async" ? new[] { true, false } : new[] { false, true };
foreach (var isAsync in modes) Print($"cold {Name(isAsync)}", Load(isAsync));
foreach (var isAsync in modes)
{
    var times = Enumerable.Range(0, rounds).Select(_ => Load(isAsync)).Order().ToArray();
    Print($"warm {Name(isAsync)} median", times[times.Length / 2]);
    Print($"warm {Name(isAsync)} best", times[0]);
}
var starts = Enumerable.Range(0, rounds).Select(_ => StoreStart()).Order().ToArray();
Print("store start-up median", starts[starts.Length / 2]);
Console.WriteLine();
Console.WriteLine($"{Environment.ProcessorCount} processors; the tree is read back whole each time (the store's start-up load).");
host.Dispose();
if (Option("--data") is null) Directory.Delete(dataFolder, recursive: true);

// The tree read back whole into the store, as a later start does once it finds the tree matching the map list.
double Load(bool isAsync)
{
    var w = Stopwatch.StartNew();
    MapsDataLoader.LoadMaps(isAsync);
    var ms = w.Elapsed.TotalMilliseconds;
    if (MapsDataBase.mapsCount != 14 || MapsDataBase.GetMap(13).GetLevel(9).tasks.Length != 8)
        throw new InvalidOperationException("the tree did not load whole");
    return ms;
}

// A whole later start of the store: it forgets everything, finds the tree and loads it with workers.
double StoreStart()
{
    MapsDataBase.Reset();
    var w = Stopwatch.StartNew();
    MapsDataBase.EnsureInitialized();
    return w.Elapsed.TotalMilliseconds;
}

static string Name(bool isAsync) => isAsync ? "with workers" : "main thread";

static void Print(string label, double ms) => Console.WriteLine($"{label,-28}{ms,8:F1}");

string? Option(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}
