/*
 * Checks the stored form of a value directly on byte arrays, without files. Encrypt puts a 4-byte
 * key block before the scrambled bytes and a 4-byte check word after them, and Decrypt undoes it.
 */
using Corvalt.EncryptedSavesData.Internal;

namespace Sinkhole.Save.Tests;

public class EncryptorTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(65_527)]
    public void Values_up_to_the_bound_round_trip(int size)
    {
        var plain = new byte[size];
        // Seeded by the size, so a failing row fails again with the same bytes.
        new Random(size).NextBytes(plain);

        var stored = Encryptor.Encrypt((byte[])plain.Clone());

        // The largest value, 65,527 bytes, gives 65,535, the most a 16-bit length can hold.
        Assert.Equal(size + 8, stored.Length);
        Assert.Equal(plain, Encryptor.Decrypt(stored));
    }

    [Fact]
    public void A_value_past_the_bound_is_refused()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Encryptor.Encrypt(new byte[65_528]));
        Assert.Contains("65527", error.Message);
    }

    [Fact]
    public void The_same_value_always_gives_the_same_bytes()
    {
        byte[] plain = [9, 8, 7, 200, 0, 13];
        // The key comes from the value itself, with nothing random in it; the golden files rely on
        // this.
        Assert.Equal(Encryptor.Encrypt((byte[])plain.Clone()), Encryptor.Encrypt((byte[])plain.Clone()));
    }

    [Fact]
    public void The_key_block_is_kept_in_clear_and_added_to_each_byte()
    {
        // Six bytes, so the last two start the 4-byte key over; the final 1 shows that the key is
        // added.
        byte[] plain = [0, 0, 0, 0, 0, 1];

        var stored = Encryptor.Encrypt((byte[])plain.Clone());

        var key = stored.AsSpan(0, 4).ToArray();
        Assert.Equal(BitConverter.GetBytes(TextHash.Of("000001")), key);
        Assert.Equal(new[] { key[0], key[1], key[2], key[3], key[0], (byte)(key[1] + 1) }, stored[4..10]);
    }
}
