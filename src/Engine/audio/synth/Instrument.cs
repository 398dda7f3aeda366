/*
 * Holds the settings of a sound as an immutable record, so that many notes can share one instance.
 * SoundLibrary builds the named instruments by applying a block's settings to the defaults, and
 * ScoreReader applies a part's own settings on top of those. Both go through With, which folds the
 * settings from left to right, so a later one overrides an earlier one with the same key.
 */
using System.Globalization;

namespace Frostline.Engine;

/// <summary>How a note sounds. The settings are explained in content/sounds/README.md.</summary>
internal sealed record Instrument
{
    public const int WaveSize = 2048;

    /// <summary>One cycle, with its first sample repeated at the end for interpolation.</summary>
    public static float[] sine { get; } = Wave([1]);

    /// <summary>
    /// Copies made by a with expression share this array, so it must not be written to once it is
    /// built.
    /// </summary>
    public float[] wave { get; init; } = sine;
    public float noise { get; init; }
    /// <summary>
    /// In hertz; ScoreReader uses it for notes written as "x", while other notes bring their own
    /// frequency.
    /// </summary>
    public float pitch { get; init; } = 440;
    public float gain { get; init; } = 0.2f;
    public float attack { get; init; } = 0.003f;
    public float decay { get; init; } = 0.3f;
    public float sustain { get; init; }
    public float release { get; init; } = 0.05f;
    public float glide { get; init; } = 1;
    public float glideTime { get; init; } = 0.1f;
    public float fm { get; init; }
    public float fmRatio { get; init; } = 1;
    public float fmDecay { get; init; } = 0.3f;
    public float vibrato { get; init; }
    public float vibratoRate { get; init; } = 5;
    public float detune { get; init; }
    public float pan { get; init; }
    public float reverb { get; init; } = 0.1f;

    /// <summary>A copy with settings such as "decay=0.4" applied.</summary>
    public Instrument With(IEnumerable<string> settings) => settings.Aggregate(this, (result, setting) => result.With(setting));

    /// <summary>
    /// Keys are the property names, case included, except "harmonics", which builds a new wave.
    /// Anything but exactly one equals sign is refused.
    /// </summary>
    private Instrument With(string setting)
    {
        if (setting.Split('=') is not [var key, var text]) throw new FormatException($"\"{setting}\" is not key=value");

        // Only "harmonics" uses the whole list; other settings take the first number. The
        // invariant culture keeps the point as decimal sign on every machine.
        float[] values = [.. text.Split(',').Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
        var value = values[0];
        return key switch
        {
            "harmonics" => this with { wave = Wave(values) },
            nameof(noise) => this with { noise = value },
            nameof(pitch) => this with { pitch = value },
            nameof(gain) => this with { gain = value },
            nameof(attack) => this with { attack = value },
            nameof(decay) => this with { decay = value },
            nameof(sustain) => this with { sustain = value },
            nameof(release) => this with { release = value },
            nameof(glide) => this with { glide = value },
            nameof(glideTime) => this with { glideTime = value },
            nameof(fm) => this with { fm = value },
            nameof(fmRatio) => this with { fmRatio = value },
            nameof(fmDecay) => this with { fmDecay = value },
            nameof(vibrato) => this with { vibrato = value },
            nameof(vibratoRate) => this with { vibratoRate = value },
            nameof(detune) => this with { detune = value },
            nameof(pan) => this with { pan = value },
            nameof(reverb) => this with { reverb = value },
            _ => throw new FormatException($"there is no setting \"{key}\""),
        };
    }

    /// <summary>
    /// Adds up sines, where entry h is the strength of h + 1 cycles per table: "harmonics=1,0.5"
    /// gives the fundamental plus its octave at half strength.
    /// </summary>
    private static float[] Wave(float[] harmonics)
    {
        var wave = new float[WaveSize + 1];
        for (var i = 0; i < wave.Length; i++)
        {
            for (var h = 0; h < harmonics.Length; h++) wave[i] += harmonics[h] * MathF.Sin(MathF.Tau * (h + 1) * i / WaveSize);
        }

        // Scaling to a peak of 1 keeps the choice of harmonics from changing the peak level. For
        // 1,0.5 the sum peaks near 1.3 and is divided by that.
        var peak = wave.Max(MathF.Abs);
        return Array.ConvertAll(wave, sample => sample / peak);
    }
}
