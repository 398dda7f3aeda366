/*
 * Turns a text or a file's content into a hexadecimal digest. Both public methods pass in a step
 * that feeds their input to an algorithm; the private helper picks and creates that algorithm,
 * runs the step, disposes of the algorithm and formats the bytes. No state is kept between calls.
 */
using System.Security.Cryptography;
using System.Text;

namespace Frostline.Shared;

/// <summary>Hexadecimal digests of texts and files.</summary>
public static class HashUtils
{
    public static string ComputeStringHash(string source, HashType hashType = HashType.MD5, bool uppercase = false) =>
        ExecuteHashAlgorithm(algorithm => algorithm.ComputeHash(Encoding.UTF8.GetBytes(source)), hashType, uppercase);

    public static string? ComputeFileHash(string filePath, HashType hashType = HashType.MD5, bool uppercase = false)
    {
        // A missing file gives null instead of an exception.
        if (!File.Exists(filePath)) return null;

        using var file = File.OpenRead(filePath);
        return ExecuteHashAlgorithm(algorithm => algorithm.ComputeHash(file), hashType, uppercase);
    }

    /// <summary>
    /// MD5 has no arm of its own: it is the fallback, so a value outside the enum is hashed with it
    /// too.
    /// </summary>
    private static string ExecuteHashAlgorithm(Func<HashAlgorithm, byte[]> func, HashType hashType, bool uppercase)
    {
        using HashAlgorithm algorithm = hashType switch
        {
            HashType.SHA1 => SHA1.Create(),
            HashType.SHA256 => SHA256.Create(),
            HashType.SHA384 => SHA384.Create(),
            HashType.SHA512 => SHA512.Create(),
            _ => MD5.Create(),
        };
        var digest = func(algorithm);
        return uppercase ? Convert.ToHexString(digest) : Convert.ToHexStringLower(digest);
    }
}
