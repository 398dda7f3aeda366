namespace Frostline.Engine;

/// <summary>A channel of sound with its own volume, mute switch and routing.</summary>
public class AudioBus(string name)
{
    public string name { get; } = name;

    public bool muted { get; set; }

    /// <summary>The volume from 0 to 1. During a fade it is already the volume that the fade ends at.</summary>
    public float volume
    {
        get;
        set => (field, fadeSeconds) = (Math.Clamp(value, 0, 1), 0);
    } = 1;

    /// <summary>The group that the bus plays through; null plays at normal speed and pitch.</summary>
    public PitchMixer? mixerGroup { get; set; }

    internal float fadeSeconds { get; private set; }

    /// <summary>Moves the volume over real time.</summary>
    public void FadeTo(float targetVolume, float seconds)
    {
        volume = targetVolume;
        fadeSeconds = seconds;
    }
}
