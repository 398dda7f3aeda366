using System.Security.Cryptography;
using System.Text;

namespace Frostline.Shared;

/// <summary>Texts that nobody can guess, whatever seed the game runs with.</summary>
public static class Secrets
{
    private const int HexDigits = 48;

    public static string New() => RandomNumberGenerator.GetHexString(HexDigits, lowercase: true);

    /// <summary>The secret kept in a file, made on first use.</summary>
    public static string InFile(string path)
    {
        if (!File.Exists(path)) PrivateFile.Write(path, Encoding.UTF8.GetBytes(New()));
        return File.ReadAllText(path).Trim();
    }

    /// <summary>What a server stores of one. A fast hash will do: unlike a password, it is too random to search for.</summary>
    public static string Fingerprint(string secret) => HashUtils.ComputeStringHash(secret, HashType.SHA256);
}
