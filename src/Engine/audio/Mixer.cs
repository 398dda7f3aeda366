using System.Collections.Concurrent;

namespace Frostline.Engine;

/// <summary>Turns what the game asks for into stereo samples. It knows no device: whoever has one calls Render.</summary>
public sealed class Mixer(SoundLibrary library, MusicPlayer music, AudioBus effects)
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Envelopes, glides and fades move once in this many frames.</summary>
    public const int BlockFrames = 64;

    internal const float BlockSeconds = (float)BlockFrames / SampleRate;

    /// <summary>Keeps the music under the effects.</summary>
    private const float MusicLevel = 0.6f;

    private const float CrossFadeSeconds = 0.8f;
    private const int MaxEffects = 24;

    // Six units struck in one frame should sound like one blow, not one six times as loud.
    private const float RepeatGapSeconds = 0.04f;

    private const float LimiterKnee = 0.7f;

    private readonly ConcurrentQueue<(string name, float volume, float pitch)> m_Requests = new();
    private readonly Channel m_Music = new(music);
    private readonly Channel m_Effects = new(effects);
    private readonly Reverb m_Reverb = new();
    private readonly float[] m_Send = new float[BlockFrames];
    private IReadOnlyList<Score> m_Songs = [];
    private string? m_Playlist;
    private Performance? m_Song;
    private int m_NextSong;

    /// <summary>Starts a sound effect. Safe on any thread.</summary>
    public void Play(string soundName, float volume = 1, float pitch = 1) => m_Requests.Enqueue((soundName, volume, pitch));

    /// <summary>Fills interleaved stereo samples, in whole blocks of <see cref="BlockFrames"/>.</summary>
    public void Render(Span<float> samples)
    {
        StartEffects();
        samples.Clear();
        for (; samples.Length >= BlockFrames * Channels; samples = samples[(BlockFrames * Channels)..])
        {
            var block = samples[..(BlockFrames * Channels)];
            FollowPlaylist();
            Array.Clear(m_Send);
            m_Music.Render(block, m_Send);
            m_Effects.Render(block, m_Send);
            m_Reverb.Render(m_Send, block);
            foreach (ref var sample in block) sample = Limit(sample);
        }
    }

    private void StartEffects()
    {
        while (m_Requests.TryDequeue(out var request))
        {
            var score = library.Sound(request.name);
            var playing = m_Effects.performances;
            if (effects.muted || playing.Count >= MaxEffects) continue;
            if (playing.Exists(other => other.score == score && other.time < RepeatGapSeconds)) continue;

            playing.Add(new Performance(score, request.volume, request.pitch));
        }
    }

    private void FollowPlaylist()
    {
        if (music.playlist is var wanted && wanted != m_Playlist)
        {
            m_Song?.FadeOut(CrossFadeSeconds);
            m_Songs = wanted != null && library.HasPlaylist(wanted) ? library.Songs(wanted) : [];
            (m_Playlist, m_Song, m_NextSong) = (wanted, null, 0);
        }

        if (m_Songs.Count == 0 || m_Song?.time < m_Song?.score.seconds) return;

        m_Song = new Performance(m_Songs[m_NextSong++ % m_Songs.Count], MusicLevel, pitch: 1);
        m_Music.performances.Add(m_Song);
    }

    /// <summary>Leaves ordinary levels alone and bends peaks so that they never pass full scale.</summary>
    private static float Limit(float sample)
    {
        const float Room = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + Room * excess / (excess + Room), sample);
    }
}
