/*
 * Renders the game's sounds and music into sample arrays and measures them. NewMixer joins the
 * shared library to the test's own music player and effects bus, Render advances the mixer and
 * returns the samples of that stretch, and Peak or Strength turns them into one number. Successive
 * Render calls on a mixer continue in time, so their order and lengths are part of the test.
 */
namespace Frostline.Game.Tests;

public class SoundTests
{
    private static readonly SoundLibrary s_Library = new(Path.Combine(ContentFolder.path, "sounds"));

    /// <summary>
    /// xUnit builds a new instance for each test case, so a bus muted or a playlist started in one
    /// case doesn't reach the next, while the static library is shared.
    /// </summary>
    private readonly MusicPlayer m_Music = new();
    private readonly AudioBus m_Effects = new("SE");

    [Fact]
    public void EverySoundIsAudibleUnclippedAndDiesAway() => Assert.All(s_Library.soundNames, name =>
    {
        var mixer = NewMixer();
        mixer.Play(name);
        Assert.InRange(Peak(Render(mixer, s_Library.Sound(name).seconds + 3)), 0.05f, 0.7f);
        Assert.InRange(Peak(Render(mixer, 0.1f)), 0, 0.002f);
    });

    [Theory]
    [InlineData("Home")]
    [InlineData("Main")]
    [InlineData("Battle")]
    [InlineData("Drive")]
    public void APlaylistPlaysForMinutesWithoutGapsOrClippingAndStartsOver(string playlist)
    {
        var seconds = s_Library.Songs(playlist).Sum(song => song.seconds);
        Assert.True(seconds >= 120);

        var mixer = NewMixer();
        m_Music.StartPlaylist(playlist);
        // Ten seconds beyond the playlist's length reach into its second pass.
        for (var time = 0; time < seconds + 10; time += 2) Assert.InRange(Peak(Render(mixer, 2)), 0.02f, 0.5f);
    }

    [Fact]
    public void EverySoundAtOnceStaysWithinFullScale()
    {
        var mixer = NewMixer();
        foreach (var name in s_Library.soundNames) mixer.Play(name, volume: 3);
        Assert.InRange(Peak(Render(mixer, 1)), 0.7f, 1);
    }

    [Fact]
    public void MutedAndFadedBusesAreSilent()
    {
        var mixer = NewMixer();
        m_Effects.muted = true;
        m_Music.StartPlaylist("Battle");
        Render(mixer, 1);
        m_Music.FadeTo(0, seconds: 0.5f);
        // Halfway through the fade the music must still be heard, which shows that the later
        // silence comes from the fade.
        Assert.True(Peak(Render(mixer, 0.25f)) > 0.02f);

        Render(mixer, 3);
        mixer.Play("Explosion");
        Assert.InRange(Peak(Render(mixer, 0.5f)), 0, 0.001f);
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1.3f, 1, 1.3f)]
    [InlineData(1.3f, 1 / 1.3f, 1)]
    public void PitchSpeedsASoundUpAndPitchShiftBringsItsToneBack(float pitch, float shift, float expectedRatio)
    {
        // "Win01" opens with a G5 of 0.08 s, and then turns to higher notes.
        const float OpeningHertz = 784;
        const float NextHertz = 1046.5f;

        m_Effects.mixerGroup = new PitchMixer();
        m_Effects.mixerGroup.SetFloat("Pitch", pitch);
        m_Effects.mixerGroup.SetFloat("PitchShift", shift);
        var mixer = NewMixer();
        mixer.Play("Win01");

        var opening = Render(mixer, 0.08f / pitch);
        var next = Render(mixer, 0.02f);
        Assert.True(Strength(opening, OpeningHertz * expectedRatio) > 0.03f);
        Assert.True(Strength(opening, NextHertz * expectedRatio) < 0.01f);
        Assert.True(Strength(next, NextHertz * expectedRatio) > 0.03f);
    }

    private static float[] Render(Mixer mixer, float seconds)
    {
        // Rounds down to whole mixer blocks, so the result may be slightly shorter than asked, and
        // is empty for less than one block.
        var samples = new float[(int)(seconds * Mixer.SampleRate / Mixer.BlockFrames) * Mixer.BlockFrames * Mixer.Channels];
        mixer.Render(samples);
        return samples;
    }

    private static float Peak(float[] samples) => samples.Aggregate(0f, (peak, sample) => MathF.Max(peak, MathF.Abs(sample)));

    /// <summary>
    /// Correlates the samples with a unit vector rotating at the given frequency. Left and right
    /// samples alternate, so i / 2 gives samples 6 and 7 the same frame, 3. A steady sine of
    /// amplitude 0.1 scores about 0.05, whatever its phase.
    /// </summary>
    private static double Strength(float[] samples, float hertz) => samples
        .Select((sample, i) => sample * Complex.FromPolarCoordinates(1, Math.Tau * hertz / Mixer.SampleRate * (i / 2)))
        .Aggregate(Complex.Add).Magnitude / samples.Length;

    private Mixer NewMixer() => new(s_Library, m_Music, m_Effects);
}
