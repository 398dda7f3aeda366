namespace Frostline.Engine;

/// <summary>Plays one playlist at a time, song after song, for ever.</summary>
public sealed class MusicPlayer() : AudioBus("Music")
{
    /// <summary>The playlist that is playing, or null.</summary>
    public string? playlist { get; private set; }

    public bool HasPlaylist(string playlistName) => Audio.library?.HasPlaylist(playlistName) == true;

    /// <summary>Cross-fades to a playlist. The one that is already playing goes on undisturbed.</summary>
    public void StartPlaylist(string playlistName) => playlist = playlistName;
}
