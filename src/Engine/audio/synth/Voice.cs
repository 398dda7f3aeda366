/*
 * Synthesises one note block by block and adds it to shared buffers. Render ages the note, takes
 * loudness from Envelope and pitch from Frequency, has RenderTone or RenderNoise fill a mono
 * block, then mixes that into the stereo and send buffers. Age, level, phases and filter state
 * carry over between blocks, which keeps the signal continuous. As a mutable struct, a voice must
 * be rendered in its own storage, since a copy would advance alone.
 */
namespace Frostline.Engine;

/// <summary>One sounding note: a wave with frequency modulation, or a band of noise, under an envelope.</summary>
internal struct Voice(Note note, int seed)
{
    private const float Inaudible = 0.001f;
    /// <summary>
    /// Steps are wave cycles per sample, and half a cycle is the most that a sample rate can carry.
    /// </summary>
    private const float HighestToneStep = 0.45f;

    // The noise filter is stable only well below half the sample rate.
    private const float HighestNoiseStep = 0.13f;

    private readonly Note m_Note = note;
    private uint m_Noise = (uint)(seed + 1) * 2654435761;
    private float m_Age;
    /// <summary>
    /// Gain reached by the previous block, from which the next one ramps.
    /// </summary>
    private float m_Level;
    private float m_Phase;
    private float m_TwinPhase;
    private float m_ModulatorPhase;
    private float m_Low;
    private float m_Band;

    /// <summary>Adds one block, in which the note grows older by the given seconds. False when it has died away.</summary>
    public bool Render(Span<float> stereo, Span<float> send, float volume, float seconds, float transposition)
    {
        var instrument = m_Note.instrument;
        m_Age += seconds;
        var envelope = Envelope();
        // The age test keeps a note alive while its attack still climbs from near zero.
        var isSounding = m_Age < instrument.attack || envelope > Inaudible;
        // A note that has died gets a target of 0, so its last block fades out instead of
        // clicking.
        var target = isSounding ? envelope * instrument.gain * volume : 0;
        if (target == 0 && m_Level == 0) return isSounding;

        Span<float> mono = stackalloc float[Mixer.BlockFrames];
        var step = Frequency() * transposition / Mixer.SampleRate;
        if (instrument.noise > 0) RenderNoise(mono, MathF.Min(step, HighestNoiseStep));
        else RenderTone(mono, MathF.Min(step, HighestToneStep));

        // Equal power: the squares add up to 2, so pan 0 gives 1 and 1, and pan 1 gives 0 and
        // 1.41. Pan must stay within -1 to 1 for the roots to be real.
        var (left, right) = (MathF.Sqrt(1 - instrument.pan), MathF.Sqrt(1 + instrument.pan));
        var ramp = (target - m_Level) / mono.Length;
        for (var i = 0; i < mono.Length; i++)
        {
            var sample = mono[i] * (m_Level + ramp * i);
            stereo[i * Mixer.Channels] += sample * left;
            stereo[i * Mixer.Channels + 1] += sample * right;
            send[i] += sample * instrument.reverb;
        }

        m_Level = target;
        return isSounding;
    }

    private readonly float Envelope()
    {
        var instrument = m_Note.instrument;
        // With sustain 0.5 and decay 0.2, the level 0.2 seconds after the attack is 0.5 + 0.5 *
        // 0.37, about 0.68.
        var held = m_Age < instrument.attack
            ? m_Age / instrument.attack
            : float.Lerp(instrument.sustain, 1, MathF.Exp((instrument.attack - m_Age) / instrument.decay));
        return m_Age <= m_Note.length ? held : held * MathF.Exp((m_Note.length - m_Age) / instrument.release);
    }

    private readonly float Frequency()
    {
        var instrument = m_Note.instrument;
        // The factor runs from 1 at age 0 towards glide, so a glide of 0.5 sinks by an octave.
        var glide = MathF.Pow(instrument.glide, 1 - MathF.Exp(-m_Age / instrument.glideTime));
        return m_Note.frequency * glide * (1 + instrument.vibrato * MathF.Sin(MathF.Tau * instrument.vibratoRate * m_Age));
    }

    private void RenderTone(Span<float> mono, float step)
    {
        var instrument = m_Note.instrument;
        // Dividing by tau turns radians into cycles, the unit of the phases.
        var depth = instrument.fm / MathF.Tau * MathF.Exp(-m_Age / instrument.fmDecay);
        foreach (ref var sample in mono)
        {
            var bend = depth == 0 ? 0 : depth * Sample(Instrument.sine, m_ModulatorPhase += step * instrument.fmRatio);
            sample = Sample(instrument.wave, (m_Phase += step) + bend);
            if (instrument.detune == 0) continue;

            // The twin is the quieter of the two, so that their beating never cancels the note.
            sample = float.Lerp(sample, Sample(instrument.wave, (m_TwinPhase += step * (1 + instrument.detune)) + bend), 0.3f);
        }

        (m_Phase, m_TwinPhase, m_ModulatorPhase) = (m_Phase % 1, m_TwinPhase % 1, m_ModulatorPhase % 1);
    }

    private void RenderNoise(Span<float> mono, float step)
    {
        var tuning = 2 * MathF.Sin(MathF.PI * step);
        var damping = 1 / m_Note.instrument.noise;

        // A narrower band lets less through; this keeps every band about as loud as a tone.
        var makeUp = MathF.Sqrt(damping / tuning) * 0.7f;
        foreach (ref var sample in mono)
        {
            m_Noise = m_Noise * 1664525 + 1013904223;
            m_Low += tuning * m_Band;
            // Uses the low value just updated above; the cast to int spreads the noise over -1 to
            // 1.
            m_Band += tuning * ((int)m_Noise / (float)int.MaxValue - m_Low - damping * m_Band);
            sample = m_Band * makeUp;
        }
    }

    private static float Sample(float[] wave, float phase)
    {
        // Floor also wraps phases that bend has made negative: -0.25 reads at 0.75. Rounding can
        // still yield a full WaveSize, hence the cap on the index; wave needs WaveSize + 1 entries
        // for the interpolation.
        var position = (phase - MathF.Floor(phase)) * Instrument.WaveSize;
        var index = Math.Min((int)position, Instrument.WaveSize - 1);
        return float.Lerp(wave[index], wave[index + 1], position - index);
    }
}
