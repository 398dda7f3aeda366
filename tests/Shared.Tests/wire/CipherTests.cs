/*
 * Checks the XXTEA cipher, the request key and the file hashes that both ends of the wire must
 * agree on. Fixed ciphertexts pin the exact format, while random data shows that decryption undoes
 * encryption. The request key is 22 characters of Base64 taken over the digest's hexadecimal
 * digits, not over its raw bytes.
 */
using System.Text;
using CsCheck;

namespace Frostline.Shared.Tests;

public class CipherTests
{
    // Worked out apart from this code, from the algorithm's published description.
    [Theory]
    [InlineData("", "key", "")]
    [InlineData("{}", "OTAwMTUwOTgzY2QyNGZiMG", "8nvRD2vw5mw=")]
    [InlineData("霜线 Frostline, 2025", "short", "kSQIRVtodWT1ZHemycvBVNM5naRYOz5f+qA7WQ==")]
    public void CiphertextIsThatOfTheAlgorithm(string text, string key, string base64)
    {
        Assert.Equal(base64, Xxtea.EncryptToBase64String(text, key));
        Assert.Equal(text, Xxtea.DecryptBase64StringToString(base64, key));
    }

    [Fact]
    public void AnyBytesComeBack() => Gen.Select(Gen.Byte.Array[1, 600], Gen.Byte.Array[0, 30]).Sample((data, key) =>
    {
        // Data is padded to whole 4-byte words and gains one more: 1 byte becomes 8, and 5 bytes
        // become 12. Generation starts at length 1 because empty text encrypts to empty text,
        // which this formula does not describe.
        var encrypted = Xxtea.Encrypt(data, key);
        Assert.Equal(4 * ((data.Length + 3) / 4 + 1), encrypted.Length);
        Assert.Equal(data, Xxtea.Decrypt(encrypted, key));
    });

    [Fact]
    public void WrongKeysAndGarbageGiveNothing()
    {
        Assert.Null(Xxtea.Decrypt(Xxtea.Encrypt(Encoding.UTF8.GetBytes("{}"), "right"), "wrong"));
        Assert.Null(Xxtea.DecryptBase64StringToString("not Base64!", "key"));
        // Garbage may happen to decrypt, so null is not demanded; the result just must not be
        // longer than the input.
        Gen.Byte.Array[0, 100].Sample(garbage => Assert.True((Xxtea.Decrypt(garbage, "key")?.Length ?? 0) <= garbage.Length));
    }

    // The MD5 of "abc" is 900150983cd24fb0d6963f7d28e17f72.
    [Fact]
    public void TheRequestKeyIsTheStartOfTheDigestInBase64() =>
        Assert.Equal("OTAwMTUwOTgzY2QyNGZiMG", RequestKey.FromSalt("abc"));

    [Fact]
    public void FilesHashLikeTheirText()
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, "abc");
        Assert.Equal("A9993E364706816ABA3E25717850C26C9CD0D89D", HashUtils.ComputeFileHash(file, HashType.SHA1, uppercase: true));
        // A value outside the enum falls back to the same algorithm that ComputeStringHash uses by
        // default.
        Assert.Equal(HashUtils.ComputeStringHash("abc"), HashUtils.ComputeFileHash(file, (HashType)99));
        File.Delete(file);
        // A missing file gives null, not an exception.
        Assert.Null(HashUtils.ComputeFileHash(file));
    }
}
