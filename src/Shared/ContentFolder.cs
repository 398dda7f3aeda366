namespace Frostline.Shared;

/// <summary>Finds the game's content: beside a published program, or above a build inside the repository.</summary>
public static class ContentFolder
{
    private static readonly Lazy<string> s_Path = new(Find);

    public static string path => s_Path.Value;

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate)) return candidate;
        }

        throw new DirectoryNotFoundException($"No \"content\" folder in or above {AppContext.BaseDirectory}.");
    }
}
