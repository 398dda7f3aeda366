/*
 * Renders each sound and playlist of the content folder through the mixer into a 16-bit PCM WAV
 * file. Run starts every name that contains the filter, pulls all its samples in one call and
 * hands the buffer to WriteWave. The printed peak and mean levels come from that same buffer.
 */
namespace Frostline.Dev;

/// <summary>Writes every sound and playlist as a WAV file, and prints how loud each is.</summary>
internal sealed class ListenCommand : IDevCommand
{
    private const float TailSeconds = 1.5f;

    public string usage => "listen DIR [FILTER]";

    public string summary => "writes the sounds and playlists as WAV files and prints their levels";

    public int Run(string[] args)
    {
        if (args.Length is not (1 or 2)) return Program.Usage(this);

        var library = new SoundLibrary(Path.Combine(ContentFolder.path, "sounds"));
        var folder = Directory.CreateDirectory(args[0]).FullName;
        var filter = args.ElementAtOrDefault(1) ?? "";
        foreach (var name in library.soundNames.Concat(library.playlistNames).Where(name => name.Contains(filter)))
        {
            // A new player and mixer for each name keep one recording from running on into the
            // next.
            var music = new MusicPlayer();
            var mixer = new Mixer(library, music, new AudioBus("SE"));
            var isSound = library.HasSound(name);
            if (isSound) mixer.Play(name);
            else music.StartPlaylist(name);

            var seconds = isSound ? library.Sound(name).seconds : library.Songs(name).Sum(song => song.seconds);
            // The cast comes before the channel count, so the buffer ends on a whole frame.
            var samples = new float[(int)((seconds + TailSeconds) * Mixer.SampleRate) * Mixer.Channels];
            mixer.Render(samples);
            WriteWave(Path.Combine(folder, name + ".wav"), samples);

            // Root mean square, tail included: half a second of sound with a silent tail is spread
            // over 2 s and reads 6 dB lower.
            var mean = Math.Sqrt(samples.Sum(sample => (double)sample * sample) / samples.Length);
            Console.WriteLine($"{name,-16}{seconds,7:F1} s   peak {Decibels(samples.Max(MathF.Abs))}   mean {Decibels(mean)}");
        }

        return 0;
    }

    /// <summary>
    /// Full scale, 1, gives 0 dB, 0.5 gives -6.0, and silence gives negative infinity.
    /// </summary>
    private static string Decibels(double level) => $"{20 * Math.Log10(level),5:F1} dB";

    private static void WriteWave(string path, float[] samples)
    {
        // What follows the RIFF size field besides the samples: 4 for "WAVE", 24 for the format
        // chunk, 8 for the data chunk's header.
        const int HeaderBytes = 36;
        const int FormatBytes = 16;
        const short Pcm = 1;
        // A short, since BinaryWriter takes the field's width from the type: an int would write
        // four bytes and shift the rest of the header.
        const short FrameBytes = Mixer.Channels * sizeof(short);

        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytes + samples.Length * sizeof(short));
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write((short)Mixer.Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * FrameBytes);
        writer.Write(FrameBytes);
        writer.Write((short)(sizeof(short) * 8));
        writer.Write("data"u8);
        writer.Write(samples.Length * sizeof(short));
        foreach (var sample in samples) writer.Write((short)(sample * short.MaxValue));
    }
}
