/*
 * Pins down what the save library puts on disk, from two sides. One test turns the tree of a first
 * start into a text listing, compares it with the checked-in file, then reads the tree back and
 * compares it with the maps in memory. The other saves single parts of the progress and asks
 * TreeFiles which files were written. Both work on a fresh ProgressRun and call
 * MapsDataBase.EnsureInitialized first, so that the tree exists before they look at it.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Corvalt.EncryptedSavesData;
using GameTasks.Refactored;
using static Sinkhole.Game.Tests.Progression.ProgressFixtures;

namespace Sinkhole.Game.Tests.Progression;

/// <summary>
/// The tree a new player's first start writes, against a reviewed listing checked in beside this file: every
/// folder with its keys and their file sizes, and a few values. Set SINKHOLE_UPDATE_GOLDEN=1 to write the listing
/// anew after a deliberate change of the content or the format, then review the difference.
/// </summary>
public sealed class ProgressTreeGoldenTests
{
    [Fact]
    public void A_new_players_tree_matches_the_listing_and_loads_back_equal()
    {
        using var run = new ProgressRun();
        MapsDataBase.EnsureInitialized();

        var listing = Listing(run);
        var golden = GoldenPath();
        // The golden file is overwritten before the comparison, so a run with the variable set
        // passes this assertion and the review is the real check. Line endings are evened out on
        // the golden side because the listing is built with \n alone, while a checkout may hold
        // \r\n.
        if (Environment.GetEnvironmentVariable("SINKHOLE_UPDATE_GOLDEN") == "1") File.WriteAllText(golden, listing);
        Assert.Equal(File.ReadAllText(golden).ReplaceLineEndings("\n"), listing);

        var inMemory = Describe(Enumerable.Range(0, MapsDataBase.mapsCount).Select(MapsDataBase.GetMap));
        // Both values of the flag must give back the maps held in memory, so a value that is
        // written but not restored shows up here.
        Assert.Equal(inMemory, Describe(MapsDataLoader.ReadMaps(true)));
        Assert.Equal(inMemory, Describe(MapsDataLoader.ReadMaps(false)));
    }

    [Fact]
    public void Partial_saves_write_only_their_own_files()
    {
        using var run = new ProgressRun();
        MapsDataBase.EnsureInitialized();
        // Set outside WrittenBy, so a file these setters write is not counted. The paths below
        // follow from them: map 0 is 00_0, level 4 is 01_4.
        MapsDataBase.currentMap = 0;
        MapsDataBase.currentLevel = 4;

        Assert.Equal(["Data/00_0/01_4/02_0/21", "Data/00_0/01_4/02_0/24", "Data/00_0/01_4/02_1/21", "Data/00_0/01_4/02_1/24",
                "Data/00_0/01_4/02_2/21", "Data/00_0/01_4/02_2/24"],
            TreeFiles.WrittenBy(run, MapsDataBase.SaveCurrentTasks));
        Assert.Equal(["Data/00_3/01_7/03", "Data/00_3/01_7/13", "Data/00_3/01_7/14"],
            TreeFiles.WrittenBy(run, () => MapsDataLoader.SaveChangedLevel(3, 7, false)));
        var withTasks = TreeFiles.WrittenBy(run, () => MapsDataLoader.SaveChangedLevel(3, 7, true));
        // 20 files for one level with its tasks. The whole map below counts 4 + 8 * 2 = 20 ten
        // times and adds 3, which makes 203.
        Assert.Equal(1 + 3 + 8 * 2, withTasks.Length);
        Assert.All(withTasks, f => Assert.StartsWith("Data/00_3/01_7/", f));
        Assert.Equal(["Data/00_5/03", "Data/00_5/05"], TreeFiles.WrittenBy(run, () => MapsDataLoader.SaveChangedMap(5, false, false)));
        Assert.Equal(1 + 2 + 10 * (4 + 8 * 2), TreeFiles.WrittenBy(run, () => MapsDataLoader.SaveChangedMap(5, true, true)).Length);
        Assert.Equal(["Data/01"], TreeFiles.WrittenBy(run, () => MapsDataBase.globalPlayerPosition = 41));
    }

    private static string Listing(ProgressRun run)
    {
        var text = new StringBuilder();
        var root = Path.Combine(run.SaveRoot, "Data");
        // EnumerateDirectories leaves out the root itself, so it is put in front. Ordinal sorting
        // keeps the listing independent of file system order and culture.
        var folders = Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories).Prepend(root)
            .Select(f => TreeFiles.Relative(run, f)).Order(StringComparer.Ordinal).ToArray();
        var files = TreeFiles.All(run).ToArray();
        text.Append($"{folders.Length} folders, {files.Length} files\n");
        text.Append("Data/00 = ").Append(PlayerDataFiles.GetByte("Data", "00")).Append('\n');
        // The sampled maps must have a level 5 with a task 0. Their values are spelled out because
        // the folder lines further down hold sizes, where a change of equal length would not show.
        foreach (var m in new[] { 0, 5, 13 })
        {
            var map = MapsDataLoader.GetPath(m);
            text.Append($"{Slash(map)}: {PlayerDataFiles.GetString(map, "02")} open={PlayerDataFiles.GetBool(map, "03")} " +
                        $"scene={PlayerDataFiles.GetByte(map, "07")} reward={PlayerDataFiles.GetUshort(map, "10")} " +
                        $"controller={Slash(Encoding.UTF8.GetString(PlayerDataFiles.GetByteArray(map, "11") ?? []))}\n");
            var level = MapsDataLoader.GetPath(m, 5);
            text.Append($"{Slash(level)}: open={PlayerDataFiles.GetBool(level, "03")} mode={(GameModes)PlayerDataFiles.GetByte(level, "12")} " +
                        $"slots=[{string.Join(",", PlayerDataFiles.GetByteArray(level, "13") ?? [])}]\n");
            var task = MapsDataLoader.GetPath(m, 5, 0);
            text.Append($"{Slash(task)}: {(TaskType)PlayerDataFiles.GetByte(task, "15")} goal={PlayerDataFiles.GetUshort(task, "22")} " +
                        $"coins={PlayerDataFiles.GetUshort(task, "20")}\n");
        }
        foreach (var folder in folders)
        {
            var keys = Directory.GetFiles(Path.Combine(run.SaveRoot, folder)).Order(StringComparer.Ordinal)
                .Select(f => $"{Path.GetFileName(f)}:{new FileInfo(f).Length}");
            text.Append(folder).Append(' ').Append(string.Join(' ', keys)).Append('\n');
        }
        return text.ToString();
    }

    private static string Slash(string path) => path.Replace('\\', '/');

    /// <summary>
    /// The compiler fills in the path of this source file at the call, so an update lands in the
    /// source tree and not in the build output. The argument must stay omitted for that.
    /// </summary>
    private static string GoldenPath([CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "golden", "new-player-tree.txt");
}
