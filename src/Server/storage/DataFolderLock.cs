namespace Frostline.Server;

/// <summary>Keeps a second game or server out of a data folder. The system lets go of it when the process ends.</summary>
public static class DataFolderLock
{
    public static IDisposable Take(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        try
        {
            return new FileStream(Path.Combine(dataFolder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException e)
        {
            throw new StartupException($"Frostline is already running with the data folder {dataFolder}.", e);
        }
    }
}
