namespace Frostline.Engine;

/// <summary>The mixer's side of a bus: what is playing on it, and its level on the way to the bus's volume.</summary>
internal sealed class Channel(AudioBus bus)
{
    // Even a mute takes this long, or it would click.
    private const float ShortestFadeSeconds = 0.03f;

    private float m_Level = bus.muted ? 0 : bus.volume;

    public List<Performance> performances { get; } = [];

    public void Render(Span<float> stereo, Span<float> send)
    {
        var step = Mixer.BlockSeconds / MathF.Max(bus.muted ? 0 : bus.fadeSeconds, ShortestFadeSeconds);
        m_Level += Math.Clamp((bus.muted ? 0 : bus.volume) - m_Level, -step, step);

        var group = bus.mixerGroup;
        foreach (var performance in performances)
        {
            performance.Render(stereo, send, m_Level, group?.speed ?? 1, group?.transposition ?? 1);
        }

        performances.RemoveAll(static performance => performance.isOver);
    }
}
