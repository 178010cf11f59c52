/*
 * Checks how each kind of value is stored and read through PlayerDataFiles, which takes a folder
 * and a key, and PlayerFiles, which takes a key and uses a numbered folder per kind. KindCase.All
 * holds a row for each DataTypes value with its sample and the calls to store and read it, so two
 * theories cover all kinds. The other tests pin exact bytes, reads as a different kind, empty and
 * null values, and deletion. Both APIs share one root, which is why either DeleteAll clears the
 * other's files.
 */
using System.Numerics;
using Corvalt.EncryptedSavesData;
using Corvalt.EncryptedSavesData.Internal;

namespace Sinkhole.Save.Tests;

public class TypedValueTests : SaveTestBase
{
    /// <summary>
    /// Taken from the enum, so a new kind is tested at once and needs its own row in KindCase.All.
    /// </summary>
    public static TheoryData<DataTypes> Kinds => [.. Enum.GetValues<DataTypes>()];

    [Fact]
    public void Every_kind_is_covered() => Assert.Equal(22, KindCase.All.Count);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_round_trips_through_both_apis(DataTypes kind)
    {
        var c = KindCase.All[kind];

        c.SetData("Data/00_1", "05");
        c.SetFiles("05");

        Assert.Equal(c.Sample, c.GetData("Data/00_1", "05"));
        Assert.Equal(c.Sample, c.GetFiles("05"));
        // The folder is the enum's number in decimal. Renumbering DataTypes would make existing
        // PlayerFiles values unreachable.
        Assert.True(File.Exists(Path.Combine(Root, ((byte)kind).ToString(), "05")));
        Assert.True(PlayerFiles.HasKey("05", kind));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_missing_key_answers_the_getters_default_or_the_callers(DataTypes kind)
    {
        var c = KindCase.All[kind];

        // With no default given, the getter answers the kind's own missing value. The next two
        // calls pass a default that differs from it, so a getter that ignored its argument would
        // fail.
        Assert.Equal(c.Missing, c.GetDataNoDefault("Data", "99"));
        Assert.NotEqual(c.Missing, c.GetData("Data", "99"));
        Assert.NotEqual(c.Missing, c.GetFiles("99"));
    }

    // Little-endian singles and units, UTF-8 text, 1/0 flags, elements back to back with no count.
    [Theory]
    [InlineData(DataTypes.Float, "0000c03f")]
    [InlineData(DataTypes.Vector3, "0000803f 00000040 00004040")]
    [InlineData(DataTypes.Rect, "0000803f 00000040 0000f041 00002042")]
    [InlineData(DataTypes.Char, "1604")]
    [InlineData(DataTypes.String, "48c3a9")]
    [InlineData(DataTypes.Short, "feff")]
    [InlineData(DataTypes.BoolArray, "000101")]
    [InlineData(DataTypes.IntArray, "01000000 ffffffff")]
    public void Values_are_stored_in_their_byte_form(DataTypes kind, string plainHex)
    {
        // A row for a kind with no case here stores nothing, and reading the file below then
        // fails.
        switch (kind)
        {
            case DataTypes.Float: PlayerDataFiles.SetKey("p", "k", 1.5f); break;
            case DataTypes.Vector3: PlayerDataFiles.SetKey("p", "k", new Vector3(1, 2, 3)); break;
            case DataTypes.Rect: PlayerDataFiles.SetKey("p", "k", new Rect(1, 2, 30, 40)); break;
            case DataTypes.Char: PlayerDataFiles.SetKey("p", "k", 'Ж'); break;
            case DataTypes.String: PlayerDataFiles.SetKey("p", "k", "Hé"); break;
            // -2 is 0xfffe as 16 bits; the low byte goes first, giving fe ff.
            case DataTypes.Short: PlayerDataFiles.SetKey("p", "k", (short)-2); break;
            case DataTypes.BoolArray: PlayerDataFiles.SetKey("p", "k", new[] { false, true, true }); break;
            case DataTypes.IntArray: PlayerDataFiles.SetKey("p", "k", new[] { 1, -1 }); break;
        }

        var stored = File.ReadAllBytes(Path.Combine(Root, "p", "k"));
        // Decrypting first compares only the value's own bytes, without key block and check word.
        // The round trip through Hex drops the spaces from the expected text.
        Assert.Equal(Hex.Text(Hex.Bytes(plainHex)), Hex.Text(Encryptor.Decrypt(stored)!));
    }

    [Fact]
    public void Narrower_reads_take_the_low_bytes()
    {
        PlayerDataFiles.SetKey("Data", "300", 300);
        PlayerDataFiles.SetKey("Data", "7", 7);
        PlayerDataFiles.SetKey("Data", "two", (byte)2);

        // 300 is 0x012c, stored as 2c 01 00 00, and the first byte 0x2c is 44. Extra bytes are
        // ignored, while too few give the default.
        Assert.Equal(44, PlayerDataFiles.GetByte("Data", "300"));
        Assert.Equal(7, PlayerDataFiles.GetByte("Data", "7"));
        // The stored byte is 2, so a bool read must not test for exactly 1.
        Assert.True(PlayerDataFiles.GetBool("Data", "two"));
    }

    [Fact]
    public void Array_reads_take_whole_elements_and_drop_a_remainder()
    {
        // 13 bytes hold three ints (12 bytes) with 1 left over, one Vector3 (12 bytes) with 1 left
        // over, and no Rect (16 bytes).
        PlayerDataFiles.SetKey("Data", "13", Enumerable.Range(1, 13).Select(i => (byte)i).ToArray());
        PlayerDataFiles.SetKey("Data", "floats", new[] { 1f, 2f, 3f });

        Assert.Equal([0x04030201, 0x08070605, 0x0c0b0a09], PlayerDataFiles.GetIntArray("Data", "13")!);
        Assert.Single(PlayerDataFiles.GetVector3Array("Data", "13")!);
        // Too few bytes for one element gives an empty array, not null: the file itself is good.
        Assert.Empty(PlayerDataFiles.GetRectArray("Data", "13")!);
        // Three floats of 4 bytes plus 8 for key block and check word; a stored element count
        // would make it longer.
        Assert.Equal(20, new FileInfo(Path.Combine(Root, "Data", "floats")).Length);
    }

    [Fact]
    public void Empty_arrays_and_texts_are_values_not_missing()
    {
        PlayerDataFiles.SetKey("Data", "bytes", Array.Empty<byte>());
        PlayerDataFiles.SetKey("Data", "ints", Array.Empty<int>());
        PlayerDataFiles.SetKey("Data", "text", "");

        // The defaults here aren't empty, so an empty answer proves that the stored value was
        // found.
        Assert.Empty(PlayerDataFiles.GetByteArray("Data", "bytes", [1, 2])!);
        Assert.Empty(PlayerDataFiles.GetIntArray("Data", "ints", [1])!);
        Assert.Equal("", PlayerDataFiles.GetString("Data", "text", "default"));
        Assert.Equal(8, new FileInfo(Path.Combine(Root, "Data", "bytes")).Length);
    }

    [Fact]
    public void The_callers_byte_array_is_left_as_it_was()
    {
        byte[] mine = [1, 2, 3, 4, 5];

        PlayerDataFiles.SetKey("Data", "00", mine);
        PlayerFiles.SetKey("00", mine);

        // A byte array is already in its stored form, so scrambling it without a copy would change
        // the caller's data.
        Assert.Equal([1, 2, 3, 4, 5], mine);
    }

    [Fact]
    public void A_null_value_fails_and_creates_nothing()
    {
        // The casts choose the overload, since a bare null would fit several.
        Assert.Throws<ArgumentNullException>(() => PlayerDataFiles.SetKey("Data", "00", (int[])null!));
        Assert.Throws<ArgumentNullException>(() => PlayerDataFiles.SetKey("Data", "00", (string)null!));
        Assert.Throws<ArgumentNullException>(() => PlayerDataFiles.SetKey("Data", "00", (Vector3[])null!));
        Assert.Throws<ArgumentNullException>(() => PlayerFiles.SetKey("00", (byte[])null!));
        Assert.Throws<ArgumentNullException>(() => PlayerDataFiles.SetKey("Data", "00", (TestAsset)null!));

        // The null check has to come before any folder is made, or an empty one would be left
        // here.
        Assert.Empty(Tree());
    }

    [Fact]
    public void Writing_a_key_twice_keeps_the_second_value()
    {
        PlayerDataFiles.SetKey("Data", "00", 1);
        PlayerDataFiles.SetKey("Data", "00", 2);

        Assert.Equal(2, PlayerDataFiles.GetInt("Data", "00"));
    }

    [Fact]
    public void Kinds_keep_their_files_in_numbered_folders_and_either_delete_all_clears_both()
    {
        PlayerFiles.SetKey("a", 1.5f);
        PlayerFiles.SetKey("a", "text");
        PlayerFiles.SetKey("a", 7u);
        PlayerDataFiles.SetKey("Data", "00", 1);

        // The same key in three kinds gives three separate files, so kinds can't overwrite each
        // other.
        Assert.Equal(
            ["UserData", "UserData/0", "UserData/0/a", "UserData/18", "UserData/18/a", "UserData/21", "UserData/21/a",
             "UserData/Data", "UserData/Data/00"],
            Tree());

        PlayerFiles.DeleteAll();
        // The root folder goes too, and so does the value stored through PlayerDataFiles.
        Assert.Empty(Tree());

        PlayerFiles.SetKey("a", 1);
        PlayerDataFiles.DeleteAll();
        Assert.False(PlayerFiles.HasKey("a", DataTypes.Int));
    }

    [Fact]
    public void Deleting_a_key_removes_only_that_kind()
    {
        PlayerFiles.SetKey("a", 1);
        PlayerFiles.SetKey("a", "one");

        PlayerFiles.DeleteKey("a", DataTypes.Int);

        Assert.False(PlayerFiles.HasKey("a", DataTypes.Int));
        // The text under the same key lies in another kind's folder and must survive.
        Assert.Equal("one", PlayerFiles.GetString("a"));
    }
}
