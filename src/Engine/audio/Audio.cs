namespace Frostline.Engine;

/// <summary>The audio manager: sounds by name, one music player and the sound-effect bus.</summary>
public static class Audio
{
    private static Mixer? s_Mixer;

    /// <summary>The music playlists.</summary>
    public static MusicPlayer music { get; } = new();

    /// <summary>The bus "SE", which carries every sound effect.</summary>
    public static AudioBus effects { get; } = new("SE");

    /// <summary>The group that a bus is routed to in order to play faster or higher.</summary>
    public static PitchMixer pitchMixer { get; } = new();

    /// <summary>The sounds and playlists that there are; set by the host.</summary>
    public static SoundLibrary? library { get; set; }

    /// <summary>Raised with the name of every sound that is asked for, heard or not.</summary>
    public static event Action<string>? OnPlayed;

    /// <summary>Plays a sound once. An empty name plays nothing.</summary>
    public static void Play(string? soundName, float volume = 1, float? pitch = null)
    {
        if (string.IsNullOrEmpty(soundName)) return;

        OnPlayed?.Invoke(soundName);
        if (library?.HasSound(soundName) == false) Log.Error($"There is no sound \"{soundName}\".");
        else s_Mixer?.Play(soundName, volume, pitch ?? 1);
    }

    /// <summary>Makes the mixer that a sound device pulls samples from. Without one, nothing is synthesised at all.</summary>
    public static Mixer Connect() =>
        s_Mixer = new Mixer(library ?? throw new InvalidOperationException("No sound library is set."), music, effects);
}
