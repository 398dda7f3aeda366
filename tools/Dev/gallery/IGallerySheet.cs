namespace Frostline.Dev;

/// <summary>A set of pictures for <c>./dev gallery</c>, found by reflection. Each sheet gets a fresh game of its own.</summary>
public interface IGallerySheet
{
    /// <summary>The folder that its pictures go to.</summary>
    string name { get; }

    /// <summary>The driver's options. By default the content is mounted, but the game is not started.</summary>
    string[] options => ["--bare"];

    void Draw(Gallery gallery);
}
