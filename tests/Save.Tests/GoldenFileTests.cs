/*
 * Pins the stored format in both directions against the checked-in .bin files. Each entry of cases
 * pairs a write with a check, and its name serves as test row, save key and file name. One theory
 * writes the value and compares bytes, and another places the checked-in bytes under the save root
 * and reads them. A third compares four of the files with hex worked out by hand, so they don't
 * rest on the library's own output alone.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Corvalt.EncryptedSavesData;

namespace Sinkhole.Save.Tests;

/// <summary>
/// Files the library wrote once, checked in as bytes. A change of the format, the hash or a byte form breaks
/// these, and with them every save already on a player's disk. Set SINKHOLE_UPDATE_GOLDEN=1 to write them anew
/// (only for a deliberate, reviewed format change).
/// </summary>
public class GoldenFileTests : SaveTestBase
{
    private const string Folder = "Golden";

    /// <summary>
    /// A new entry also needs its .bin file, because both theories take their rows from these keys.
    /// The check must expect exactly the value that write stores.
    /// </summary>
    private static readonly Dictionary<string, (Action<string, string> write, Action<string, string> check)> cases =
        new()
        {
            ["empty-string"] = ((p, k) => PlayerDataFiles.SetKey(p, k, ""),
                (p, k) => Assert.Equal("", PlayerDataFiles.GetString(p, k, "missing"))),
            ["int-7"] = ((p, k) => PlayerDataFiles.SetKey(p, k, 7),
                (p, k) => Assert.Equal(7, PlayerDataFiles.GetInt(p, k, -1))),
            ["int-300"] = ((p, k) => PlayerDataFiles.SetKey(p, k, 300),
                (p, k) => Assert.Equal(300, PlayerDataFiles.GetInt(p, k, -1))),
            ["string-Hi"] = ((p, k) => PlayerDataFiles.SetKey(p, k, "Hi"),
                (p, k) => Assert.Equal("Hi", PlayerDataFiles.GetString(p, k))),
            ["string-cyrillic"] = ((p, k) => PlayerDataFiles.SetKey(p, k, "Дыра №5"),
                (p, k) => Assert.Equal("Дыра №5", PlayerDataFiles.GetString(p, k))),
            ["float"] = ((p, k) => PlayerDataFiles.SetKey(p, k, 3.14159f),
                (p, k) => Assert.Equal(3.14159f, PlayerDataFiles.GetFloat(p, k))),
            ["vector3"] = ((p, k) => PlayerDataFiles.SetKey(p, k, new Vector3(1.5f, -2f, 1000f)),
                (p, k) => Assert.Equal(new Vector3(1.5f, -2f, 1000f), PlayerDataFiles.GetVector3(p, k))),
            ["rect"] = ((p, k) => PlayerDataFiles.SetKey(p, k, new Rect(0, 0, 1920, 1080)),
                (p, k) => Assert.Equal(new Rect(0, 0, 1920, 1080), PlayerDataFiles.GetRect(p, k))),
            ["bool-array"] = ((p, k) => PlayerDataFiles.SetKey(p, k, new[] { true, false, true }),
                (p, k) => Assert.Equal([true, false, true], PlayerDataFiles.GetBoolArray(p, k)!)),
            ["ushort-array"] = ((p, k) => PlayerDataFiles.SetKey(p, k, new ushort[] { 0, 1, 65535 }),
                (p, k) => Assert.Equal([0, 1, 65535], PlayerDataFiles.GetUshortArray(p, k)!)),
            ["char"] = ((p, k) => PlayerDataFiles.SetKey(p, k, 'Ж'),
                (p, k) => Assert.Equal('Ж', PlayerDataFiles.GetChar(p, k))),
            ["byte-array"] = ((p, k) => PlayerDataFiles.SetKey(p, k, Sevens()),
                (p, k) => Assert.Equal(Sevens(), PlayerDataFiles.GetByteArray(p, k)!)),
        };

    /// <summary>
    /// Read from the dictionary, so an entry can't be added without being tested.
    /// </summary>
    public static TheoryData<string> Names => [.. cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void The_library_writes_the_checked_in_bytes(string name)
    {
        cases[name].write("written", name);
        var written = File.ReadAllBytes(Path.Combine(Root, "written", name));

        // Writes to the source folder, while Golden reads the copies beside the test binaries. The
        // comparison below therefore still uses the old bytes until those copies are renewed.
        if (Environment.GetEnvironmentVariable("SINKHOLE_UPDATE_GOLDEN") == "1")
            File.WriteAllBytes(Path.Combine(SourceFolder(), Folder, name + ".bin"), written);

        // For int-300 the plain bytes 2c 01 00 00 and the key 8c 87 0c 5b add up to b8 88 0c 5b,
        // followed by the check word. Comparing as hex makes a difference readable in the failure
        // message.
        Assert.Equal(Hex.Text(Golden(name)), Hex.Text(written));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_checked_in_bytes_read_back_as_their_value(string name)
    {
        // The library writes nothing here, so a matching mistake in writing and reading can't
        // cancel out.
        Directory.CreateDirectory(Path.Combine(Root, "copied"));
        File.WriteAllBytes(Path.Combine(Root, "copied", name), Golden(name));

        cases[name].check("copied", name);
    }

    // The first four were worked out by hand from the format before any code ran.
    [Theory]
    [InlineData("empty-string", "c59d1c81 29368ec4")]
    [InlineData("int-7", "2260a467 2960a467 89cb6611")]
    [InlineData("int-300", "8c870c5b b8880c5b 90693cb2")]
    [InlineData("string-Hi", "6072730a a8db efd86730")]
    public void Hand_worked_vectors_agree_with_the_golden_files(string name, string hex) =>
        Assert.Equal(Hex.Text(Hex.Bytes(hex)), Hex.Text(Golden(name)));

    /// <summary>
    /// Multiples of 7 that wrap past 255: index 36 gives 252 and index 37 gives 259 - 256 = 3.
    /// </summary>
    private static byte[] Sevens() => Enumerable.Range(0, 40).Select(i => (byte)(i * 7)).ToArray();

    private static byte[] Golden(string name) =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, Folder, name + ".bin"));

    /// <summary>
    /// The compiler fills in this file's path when the argument is left out, so updating works only
    /// where the sources still lie at the path they were built from.
    /// </summary>
    private static string SourceFolder([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;
}
