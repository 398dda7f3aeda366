namespace Frostline.Engine;

/// <summary>The audio manager: sounds by name, one music player and the sound-effect bus. Silent until a host pulls samples.</summary>
public static class Audio
{
    /// <summary>The music playlists.</summary>
    public static MusicPlayer music { get; } = new();

    /// <summary>The bus "SE", which carries every sound effect.</summary>
    public static AudioBus effects { get; } = new("SE");

    /// <summary>The group that a bus is routed to in order to play faster or higher.</summary>
    public static PitchMixer pitchMixer { get; } = new();

    /// <summary>Raised with the name of every sound that is asked for, heard or not.</summary>
    public static event Action<string>? OnPlayed;

    /// <summary>Plays a sound once. An empty name plays nothing.</summary>
    public static void Play(string? soundName, float volume = 1, float? pitch = null)
    {
        if (string.IsNullOrEmpty(soundName)) return;

        OnPlayed?.Invoke(soundName);
    }
}
