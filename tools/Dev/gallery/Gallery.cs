namespace Frostline.Dev;

/// <summary>Where a sheet puts its pictures.</summary>
public sealed class Gallery(Driver game, string folder, string filter)
{
    public Driver game { get; } = game;

    /// <summary>A part of the names of the pictures that are wanted.</summary>
    public string filter { get; } = filter;

    public int failures { get; private set; }

    /// <summary>Sets a picture up and saves the screen, unless the filter leaves it out. A failure ends only it.</summary>
    public void Picture(string name, Action arrange, float scale = 1) => File(name, file =>
    {
        arrange();
        game.Frames();
        game.Shot(file, scale);
    });

    /// <summary>The same for a picture that is not the screen: <paramref name="save"/> is given the path to write.</summary>
    public void File(string name, Action<string> save)
    {
        if (!name.Contains(filter, StringComparison.OrdinalIgnoreCase)) return;

        var file = Path.Combine(folder, name + ".png");
        try
        {
            Directory.CreateDirectory(folder);
            save(file);
            Console.WriteLine(file);
        }
        catch (Exception error)
        {
            failures++;
            Console.Error.WriteLine($"{name}: {(error is StepFailedException ? error.Message : error)}");
        }
    }
}
