using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.DataProtection;

namespace Frostline.Game;

/// <summary>Small secrets that outlive the process: one encrypted file that only its owner can read.</summary>
public static class ProtectedStorage
{
    public const string FileName = "protected.bin";

    private static string? s_Folder;
    private static IDataProtector? s_Protector;
    private static Dictionary<string, string>? s_Values;

    private static string folder => s_Folder ?? throw new InvalidOperationException("The protected storage is not open.");

    private static string path => Path.Combine(folder, FileName);

    private static Dictionary<string, string> values => s_Values ??= Load();

    private static IDataProtector protector => s_Protector ??= DataProtectionProvider
        .Create(PrivateFile.CreateFolder(Path.Combine(folder, "keys")), keys => keys.SetApplicationName("Frostline"))
        .CreateProtector(nameof(ProtectedStorage));

    public static void Open(string dataFolder) => (s_Folder, s_Protector, s_Values) = (dataFolder, null, null);

    public static string? Get(string key) => values.GetValueOrDefault(key);

    public static void Set(string key, string value)
    {
        values[key] = value;
        Save();
    }

    public static void Remove(string key)
    {
        if (values.Remove(key)) Save();
    }

    /// <summary>A disk that refuses keeps the last file; the values stay for this run, and the player is told.</summary>
    private static void Save()
    {
        try
        {
            PrivateFile.Write(path, protector.Protect(Encoding.UTF8.GetBytes(GameJson.Serialize(values))));
        }
        catch (Exception failure) when (StorageFault.Is(failure))
        {
            SaveFailureNotice.Show("The protected storage", failure);
        }
    }

    private static Dictionary<string, string> Load()
    {
        if (!File.Exists(path)) return [];

        try
        {
            var json = Encoding.UTF8.GetString(protector.Unprotect(File.ReadAllBytes(path)));
            return GameJson.Deserialize<Dictionary<string, string>>(json)!;
        }
        catch (CryptographicException)
        {
            // Kept, because the secrets of the local accounts are in it and its keys may yet turn up.
            var copy = path + ".unreadable";
            File.Move(path, copy, overwrite: true);
            Log.Warning($"The protected storage cannot be read and was set aside as {copy}; sign in again.");
            return [];
        }
    }
}
