namespace Frostline.Server;

/// <summary>Keeps a second game or server out of a data folder. The system lets go of it when the process ends.</summary>
public static class DataFolderLock
{
    public static IDisposable Take(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            return new FileStream(Path.Combine(dataFolder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception e) when (e is UnauthorizedAccessException || StorageFault.IsDiskFull(e))
        {
            throw StorageFaults.AtStart(dataFolder, e);
        }
        catch (IOException e)
        {
            throw new StartupException($"Frostline is already running with the data folder {dataFolder}.", e);
        }
    }
}
