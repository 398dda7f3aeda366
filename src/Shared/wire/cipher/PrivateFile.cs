namespace Frostline.Shared;

/// <summary>
/// Writes files whole or not at all: beside the old one first, flushed to the disk, then renamed over it. A write that
/// fails leaves the old file as it was and no stray copy behind.
/// </summary>
public static class PrivateFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const string TemporarySuffix = ".tmp";

    private static readonly AsyncLocal<Func<string, FileStreamOptions, Stream>?> s_Opener = new();

    /// <summary>Opens the copy that is written, for the work that sets it only; a test puts a full disk in its place.</summary>
    public static Func<string, FileStreamOptions, Stream>? opener
    {
        get => s_Opener.Value;
        set => s_Opener.Value = value;
    }

    /// <summary>Writes a file that only its owner can read.</summary>
    public static void Write(string path, byte[] content)
    {
        var temporary = path + TemporarySuffix;
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            using (var file = opener?.Invoke(temporary, options) ?? new FileStream(temporary, options))
            {
                file.Write(content);
                if (file is FileStream onDisk) onDisk.Flush(flushToDisk: true);
                else file.Flush();
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception failure) when (StorageFault.Is(failure))
        {
            TryDelete(temporary);
            throw;
        }
    }

    public static DirectoryInfo CreateFolder(string path) => OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path)
        : Directory.CreateDirectory(path, OwnerOnly | UnixFileMode.UserExecute);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (StorageFault.Is(failure))
        {
            // A folder that cannot be written cannot be tidied either; the copy is overwritten by the next attempt.
        }
    }
}
