/*
 * Plays a score block by block: Channel calls Render once per block and drops the performance when
 * isOver turns true. Render starts the notes that are due, advances the score's clock, then lets
 * each voice add its samples.
 */
namespace Frostline.Engine;

/// <summary>One playing of a score. Speed and pitch are independent, because the notes are made as they sound.</summary>
internal sealed class Performance(Score score, float volume, float pitch)
{
    private Voice[] m_Voices = new Voice[8];
    private int m_VoiceCount;
    private int m_NextNote;
    private float m_Fade = 1;
    private float m_FadeStep;

    public Score score { get; } = score;

    public double time { get; private set; }

    public bool isOver => m_Fade <= 0 || (m_NextNote == score.notes.Count && m_VoiceCount == 0);

    /// <summary>
    /// Counts real time, whatever the speed: 0.8 seconds takes about 551 blocks of 64 frames.
    /// </summary>
    public void FadeOut(float seconds) => m_FadeStep = Mixer.BlockSeconds / seconds;

    public void Render(Span<float> stereo, Span<float> send, float level, float speed, float transposition)
    {
        // Score keeps its notes sorted by start, so looking at the next one is enough.
        for (; m_NextNote < score.notes.Count && score.notes[m_NextNote].start <= time; m_NextNote++)
        {
            if (m_VoiceCount == m_Voices.Length) Array.Resize(ref m_Voices, m_VoiceCount * 2);
            m_Voices[m_VoiceCount++] = new Voice(score.notes[m_NextNote], m_NextNote);
        }

        var seconds = Mixer.BlockSeconds * speed * pitch;
        time += seconds;
        m_Fade = MathF.Max(0, m_Fade - m_FadeStep);
        // Going backwards, the last voice that fills a finished one's slot has already been
        // rendered in this block.
        for (var i = m_VoiceCount - 1; i >= 0; i--)
        {
            var isSounding = m_Voices[i].Render(stereo, send, level * volume * m_Fade, seconds, transposition * pitch);
            if (!isSounding) m_Voices[i] = m_Voices[--m_VoiceCount];
        }
    }
}
