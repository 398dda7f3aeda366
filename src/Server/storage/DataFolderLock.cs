namespace Frostline.Server;

/// <summary>Keeps a second game or server out of a data folder. The system lets go of it when the process ends.</summary>
public static class DataFolderLock
{
    // What the system answers when another process holds the lock: EAGAIN on Linux and on macOS, and Windows' two
    // violations. A folder on a read-only file system answers EROFS, which must not read as another game.
    private const int LinuxTryAgain = 11;
    private const int MacTryAgain = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    public static IDisposable Take(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            return new FileStream(Path.Combine(dataFolder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception e) when (StorageFault.Is(e))
        {
            throw Refusal(dataFolder, e);
        }
    }

    /// <summary>Why the lock could not be taken: another game or server in the folder, or a folder that refuses writes.</summary>
    public static StartupException Refusal(string dataFolder, Exception failure) =>
        failure is IOException { HResult: LinuxTryAgain or MacTryAgain or WindowsSharingViolation or WindowsLockViolation }
            ? new StartupException($"Frostline is already running with the data folder {dataFolder}.", failure)
            : StorageFaults.AtStart(dataFolder, failure);
}
