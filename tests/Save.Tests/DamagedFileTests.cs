/*
 * Makes one good save file, damages its bytes in a known way and checks that typed reads fall
 * back. SetKey writes a 4-byte key block, the scrambled value and a 4-byte check word; Damage
 * turns those bytes into the bad copy for each row of Damages. The remaining tests use files that
 * are whole but hold another kind, are locked, sit under another name, or have a folder in their
 * place.
 */
using Corvalt.EncryptedSavesData;
using Corvalt.EncryptedSavesData.Internal;

namespace Sinkhole.Save.Tests;

/// <summary>Whatever lies on disk, a read answers the caller's default and never throws.</summary>
public class DamagedFileTests : SaveTestBase
{
    private const string Folder = "Data";
    private const string Key = "00";

    // The stored int 300 is 12 bytes: key block 0-3, scrambled value 4-7, check word 8-11.
    public static TheoryData<string, int> Damages => new()
    {
        { "empty", 0 },
        { "cut to", 7 },
        { "cut to", 11 },
        { "one byte added", 0 },
        { "flip", 0 }, { "flip", 1 }, { "flip", 2 }, { "flip", 3 },
        { "flip", 4 }, { "flip", 5 }, { "flip", 6 }, { "flip", 7 },
        { "flip", 8 }, { "flip", 9 }, { "flip", 10 }, { "flip", 11 },
        { "check word of another hash", 0 },
        { "plain bytes, not scrambled", 0 },
        { "text file", 0 },
        { "longer than any save file", 0 },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_reads_as_the_default(string damage, int at)
    {
        PlayerDataFiles.SetKey(Folder, Key, 300);
        var file = Path.Combine(Root, Folder, Key);
        var good = File.ReadAllBytes(file);

        File.WriteAllBytes(file, Damage(good, damage, at));

        // A damaged file still counts as present; the damage shows only when its value is read.
        Assert.True(PlayerDataFiles.HasKey(Folder, Key));
        Assert.Equal(-1, PlayerDataFiles.GetInt(Folder, Key, -1));
        Assert.Null(PlayerDataFiles.GetIntArray(Folder, Key));
    }

    [Fact]
    public void A_shorter_value_of_another_kind_reads_as_the_default()
    {
        // A bool takes 1 byte, too few for an int (4) or a char (2), so those reads answer the
        // default though the file is intact.
        PlayerDataFiles.SetKey(Folder, Key, true);

        Assert.Equal(-1, PlayerDataFiles.GetInt(Folder, Key, -1));
        Assert.Equal('?', PlayerDataFiles.GetChar(Folder, Key, '?'));
        Assert.True(PlayerDataFiles.GetBool(Folder, Key));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_reads_as_missing()
    {
        Directory.CreateDirectory(Path.Combine(Root, Folder, Key));

        Assert.False(PlayerDataFiles.HasKey(Folder, Key));
        Assert.Equal(-1, PlayerDataFiles.GetInt(Folder, Key, -1));
    }

    [Fact]
    public void A_file_held_open_by_someone_else_reads_as_missing()
    {
        PlayerDataFiles.SetKey(Folder, Key, 300);
        // Stays open until the method ends, which is before the base class's Dispose deletes the
        // folder.
        using var held = new FileStream(Path.Combine(Root, Folder, Key), FileMode.Open, FileAccess.ReadWrite,
            FileShare.None);

        Assert.Equal(-1, PlayerDataFiles.GetInt(Folder, Key, -1));
    }

    [Fact]
    public void A_file_copied_to_another_key_still_reads()
    {
        // Neither the key block nor the check word depends on folder or key name, so the same
        // bytes stay valid under another one.
        PlayerDataFiles.SetKey(Folder, Key, 300);
        Directory.CreateDirectory(Path.Combine(Root, "Elsewhere"));
        File.Copy(Path.Combine(Root, Folder, Key), Path.Combine(Root, "Elsewhere", "17"));

        Assert.Equal(300, PlayerDataFiles.GetInt("Elsewhere", "17"));
    }

    /// <summary>
    /// Only "cut to" and "flip" use at; the other rows pass 0.
    /// </summary>
    private static byte[] Damage(byte[] good, string damage, int at)
    {
        switch (damage)
        {
            case "empty":
                return [];
            case "cut to":
                return good[..at];
            case "one byte added":
                return [.. good, 0];
            case "flip":
                var flipped = (byte[])good.Clone();
                // XOR with a non-zero number changes the byte whatever it held, so each flip row
                // really damages the file.
                flipped[at] ^= 0x5a;
                return flipped;
            case "check word of another hash":
                // Keeps the 8 bytes before the check word. The new word hashes the same decimal
                // text with string.GetHashCode, so only the hash function differs.
                var body = good[..^4];
                return [.. body, .. BitConverter.GetBytes(string.Join("", body).GetHashCode())];
            case "plain bytes, not scrambled":
                // Has the 12 bytes of a good file, so length alone can't give it away.
                return [.. new byte[4], .. BitConverter.GetBytes(300), .. new byte[4]];
            case "text file":
                return "300\n"u8.ToArray();
            case "longer than any save file":
                // Checks out, but is longer than the 16-bit lengths the library has ever written.
                var big = new byte[Encryptor.MaxValueLength + 1];
                // A reader that skipped the length check would find 300 in the first four bytes
                // and fail the test.
                BitConverter.GetBytes(300).CopyTo(big, 0);
                return StoredWithoutBound(big);
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    private static byte[] StoredWithoutBound(byte[] plain)
    {
        // Follows the stored format without Encrypt's length limit: hash the plain bytes for the
        // key, add key[i % 4] to byte i, wrapping past 255, then hash key and body together.
        var key = BitConverter.GetBytes(TextHash.OfDecimalText(plain));
        byte[] body = [.. key, .. plain.Select((b, i) => (byte)(b + key[i % 4]))];
        return [.. body, .. BitConverter.GetBytes(TextHash.OfDecimalText(body))];
    }
}
