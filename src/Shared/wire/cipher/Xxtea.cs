/*
 * Encrypts and decrypts byte arrays by mixing them as 32-bit words under a 128-bit key. The string
 * overloads turn text and key into UTF-8 and hand them to the byte versions, which pack the bytes
 * into words, run the rounds in place and unpack. Encryption adds the byte length as a last word;
 * decryption undoes the rounds in reverse and uses that word to cut off the padding and to judge
 * whether the key fits.
 */
using System.Buffers.Binary;
using System.Text;

namespace Frostline.Shared;

/// <summary>Corrected Block TEA over bytes: little-endian words, with the byte length as one more word at the end.</summary>
public static class Xxtea
{
    private const uint Delta = 0x9E3779B9;
    private const int WordSize = sizeof(uint);
    private const int KeyWords = 4;

    public static byte[] Encrypt(byte[] data, string key) => Encrypt(data, Encoding.UTF8.GetBytes(key));

    public static byte[]? Decrypt(byte[] data, string key) => Decrypt(data, Encoding.UTF8.GetBytes(key));

    public static string EncryptToBase64String(string text, string key) =>
        Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text), key));

    /// <summary>Null when the text is not Base64 or was not encrypted with this key.</summary>
    public static string? DecryptBase64StringToString(string base64, string key)
    {
        // Base64 decodes to fewer bytes than it has characters, so this buffer is large enough.
        var bytes = new byte[base64.Length];
        if (!Convert.TryFromBase64String(base64, bytes, out var length)) return null;
        return Decrypt(bytes[..length], key) is { } plain ? Encoding.UTF8.GetString(plain) : null;
    }

    public static byte[] Encrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0) return [];

        // Five bytes fill two words, and the length makes three, so the result has 12 bytes.
        var v = ToWords(data, WordCount(data.Length) + 1);
        var k = ToWords(key, KeyWords);
        v[^1] = (uint)data.Length;
        uint sum = 0;
        var z = v[^1];
        for (var cycle = Cycles(v); cycle > 0; cycle--)
        {
            sum += Delta;
            for (var p = 0; p < v.Length; p++) z = v[p] += Mix(sum, v[(p + 1) % v.Length], z, p, k);
        }

        return ToBytes(v);
    }

    /// <summary>Null when the data was not encrypted with this key.</summary>
    public static byte[]? Decrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0) return [];
        // Encrypt gives at least one data word and the length word, so other sizes cannot come
        // from it.
        if (data.Length < 2 * WordSize || data.Length % WordSize != 0) return null;

        var v = ToWords(data, data.Length / WordSize);
        var k = ToWords(key, KeyWords);
        // The value that sum reached at the end of encryption: three words take 6 + 52 / 3 = 23
        // cycles, and the product wraps just as the additions did.
        var sum = (uint)Cycles(v) * Delta;
        var y = v[0];
        for (var cycle = Cycles(v); cycle > 0; cycle--)
        {
            // Goes from the last word to the first, so that both neighbours hold the values they
            // had when encryption changed this word.
            for (var p = v.Length - 1; p >= 0; p--) y = v[p] -= Mix(sum, y, v[(p + v.Length - 1) % v.Length], p, k);
            sum -= Delta;
        }

        var length = v[^1];
        // With three words a length of 5 to 8 passes. The comparison with the data size comes
        // first, so that the cast to int works on a plausible number.
        return length <= data.Length && WordCount((int)length) == v.Length - 1 ? ToBytes(v)[..(int)length] : null;
    }

    private static int Cycles(uint[] words) => 6 + 52 / words.Length;

    private static int WordCount(int byteCount) => (byteCount + WordSize - 1) / WordSize;

    private static uint Mix(uint sum, uint y, uint z, int p, uint[] key) =>
        (((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (key[((uint)p ^ (sum >> 2)) & 3] ^ z));

    /// <summary>
    /// Missing bytes count as zero and surplus ones are ignored, so a key matters by its first 16
    /// bytes.
    /// </summary>
    private static uint[] ToWords(byte[] bytes, int count)
    {
        var words = new uint[count];
        var used = Math.Min(bytes.Length, count * WordSize);
        for (var i = 0; i < used; i++) words[i / WordSize] |= (uint)bytes[i] << (8 * (i % WordSize));
        return words;
    }

    private static byte[] ToBytes(uint[] words)
    {
        var bytes = new byte[words.Length * WordSize];
        for (var i = 0; i < words.Length; i++) BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(i * WordSize), words[i]);
        return bytes;
    }
}
