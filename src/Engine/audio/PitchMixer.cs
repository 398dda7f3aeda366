namespace Frostline.Engine;

/// <summary>A mixer group: "Pitch" plays faster and higher, like a tape; "PitchShift" changes the pitch alone.</summary>
public sealed class PitchMixer
{
    public const string Pitch = "Pitch";
    public const string PitchShift = "PitchShift";

    private const float Lowest = 0.1f;
    private const float Highest = 4;

    private float m_Pitch = 1;
    private float m_PitchShift = 1;

    internal float speed => m_Pitch;

    internal float transposition => m_Pitch * m_PitchShift;

    /// <summary>Sets a parameter; false when the mixer has none of that name.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (parameter is not (Pitch or PitchShift) || float.IsNaN(value)) return false;

        (parameter == Pitch ? ref m_Pitch : ref m_PitchShift) = Math.Clamp(value, Lowest, Highest);
        return true;
    }
}
