// Writes and then reads back 12,000 small values laid out like a full progress tree (maps, levels, tasks, a few
// keys each), first cold (fresh process, empty save root) and then warm (files and folders exist, code is jitted).
//
//   dotnet run -c Release --project bench/SaveBench [-- --data DIR] [--rounds N]

using System.Diagnostics;
using Corvalt.EncryptedSavesData;

// Without --data the run makes its own temporary folder and deletes it at the end; a folder named
// by the caller is left in place.
var dataFolder = Option("--data") ?? Directory.CreateTempSubdirectory("sinkhole-savebench-").FullName;
var rounds = int.Parse(Option("--rounds") ?? "5");
const int maps = 15, levels = 10, tasks = 8, keys = 10;
const int values = maps * levels * tasks * keys;

// The folder is set before DeleteAll, so that the clearing applies to the chosen folder and round
// 0 starts from an empty save root.
SaveStorage.SetDataFolder(dataFolder);
SaveStorage.Log = line => Console.Error.WriteLine(line);
PlayerDataFiles.DeleteAll();

var folders = new List<string>();
for (var m = 0; m < maps; m++)
for (var l = 0; l < levels; l++)
for (var t = 0; t < tasks; t++)
    folders.Add(Path.Combine("Data", "00_" + m, "01_" + l, "02_" + t));

Console.WriteLine($"Save root: {SaveStorage.Root}");
Console.WriteLine($"{values} values in {folders.Count} folders, {keys} keys each (int, byte, bool, text, float, int[3], ...)");
Console.WriteLine();
Console.WriteLine("pass        write ms   read ms   write us/value   read us/value");

// This has to be the first round in the process, since a round run earlier would already have
// compiled the code and made the files.
var (coldWrite, coldRead) = Round(0);
Print("cold", coldWrite, coldRead);

var warm = new List<(double write, double read)>();
// Counting from 1 gives each warm round values that differ from the round before, so a stale value
// left from the last round is caught when it is read back.
for (var r = 1; r <= rounds; r++)
{
    warm.Add(Round(r));
    Print($"warm {r}", warm[^1].write, warm[^1].read);
}
// Writes and reads are sorted apart, so the two medians may come from different rounds. With 5
// rounds the median is entry 2; with an even count it is the upper of the middle two. At least one
// warm round is needed.
var writes = warm.Select(w => w.write).Order().ToArray();
var reads = warm.Select(w => w.read).Order().ToArray();
Print("warm median", writes[writes.Length / 2], reads[reads.Length / 2]);

var files = Directory.EnumerateFiles(SaveStorage.Root, "*", SearchOption.AllDirectories).ToArray();
Console.WriteLine();
Console.WriteLine($"{files.Length} files, {files.Sum(f => new FileInfo(f).Length)} bytes on disk");
if (Option("--data") is null) Directory.Delete(dataFolder, recursive: true);

(double write, double read) Round(int round)
{
    var watch = Stopwatch.StartNew();
    // The whole tree is written before any of it is read, which keeps the two times apart and puts
    // 11,999 other writes or reads between a value's write and its read.
    foreach (var folder in folders)
        for (var k = 0; k < keys; k++)
            Write(folder, k, round);
    var write = watch.Elapsed.TotalMilliseconds;

    watch.Restart();
    var wrong = 0;
    foreach (var folder in folders)
        for (var k = 0; k < keys; k++)
            if (!ReadsBack(folder, k, round)) wrong++;
    var read = watch.Elapsed.TotalMilliseconds;

    // Checked after the read time is taken. A round with even one wrong value ends the run, so no
    // figures are printed for it.
    if (wrong > 0) throw new InvalidOperationException($"{wrong} values did not read back in round {round}");
    return (write, read);
}

static void Write(string folder, int k, int round)
{
    var key = k.ToString("00");
    // The type depends on the key number alone, and ReadsBack must use the same mapping. Round 3
    // stores 1003 under keys 0 and 7, 1.5 under key 4 and { 3, 8, 3 } under key 5; the default
    // case is key 6. The byte under key 1 can tell rounds apart only up to 255.
    switch (k)
    {
        case 0 or 7: PlayerDataFiles.SetKey(folder, key, 1000 + round); break;
        case 1: PlayerDataFiles.SetKey(folder, key, (byte)round); break;
        case 2 or 8: PlayerDataFiles.SetKey(folder, key, round % 2 == 0); break;
        case 3 or 9: PlayerDataFiles.SetKey(folder, key, "AbsorbObjects" + round); break;
        case 4: PlayerDataFiles.SetKey(folder, key, round * 0.5f); break;
        case 5: PlayerDataFiles.SetKey(folder, key, new[] { round, 8, 3 }); break;
        default: PlayerDataFiles.SetKey(folder, key, (ushort)round); break;
    }
}

static bool ReadsBack(string folder, int k, int round)
{
    var key = k.ToString("00");
    // The fallbacks passed for numbers and bools differ from the expected value in ordinary
    // rounds, so a missing key counts as wrong instead of passing by luck. For the bool that means
    // passing the opposite of what was written. The float can be compared exactly because halves
    // of small whole numbers have no rounding error.
    return k switch
    {
        0 or 7 => PlayerDataFiles.GetInt(folder, key, -1) == 1000 + round,
        1 => PlayerDataFiles.GetByte(folder, key, 255) == round,
        2 or 8 => PlayerDataFiles.GetBool(folder, key, round % 2 != 0) == (round % 2 == 0),
        3 or 9 => PlayerDataFiles.GetString(folder, key) == "AbsorbObjects" + round,
        4 => PlayerDataFiles.GetFloat(folder, key, -1) == round * 0.5f,
        5 => PlayerDataFiles.GetIntArray(folder, key) is [var first, 8, 3] && first == round,
        _ => PlayerDataFiles.GetUshort(folder, key, ushort.MaxValue) == round,
    };
}

// Milliseconds for the round become microseconds per value: 600 ms over 12,000 values is 50.
static void Print(string pass, double write, double read) =>
    Console.WriteLine($"{pass,-11} {write,8:F0}  {read,8:F0}   {write * 1000 / values,14:F1}   {read * 1000 / values,13:F1}");

// Gives the argument after the name, whatever it looks like, or null when the name is absent or
// comes last.
string? Option(string name)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}
