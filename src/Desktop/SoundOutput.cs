namespace Frostline.Desktop;

/// <summary>Keeps the sound device fed from the mixer, on a thread of its own.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int ChunkSamples = 8 * Mixer.BlockFrames * Mixer.Channels;

    // About 60 ms: rides out a garbage collection, yet a click still sounds prompt.
    private const int QueuedBytes = 5 * ChunkSamples * sizeof(float);

    private static readonly TimeSpan s_Nap = TimeSpan.FromMilliseconds(5);

    private readonly SDL_AudioStream* m_Stream;
    private readonly Mixer m_Mixer = Audio.Connect();
    private readonly Thread m_Thread;
    private volatile bool m_IsClosed;

    private SoundOutput(SDL_AudioStream* stream)
    {
        m_Stream = stream;
        m_Thread = new Thread(() => Log.Guard(Feed)) { Name = "Sound", IsBackground = true };
        m_Thread.Start();
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>None when the machine has no sound device: the game then plays on in silence.</summary>
    public static SoundOutput? Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream != null) return new SoundOutput(stream);

        Log.Warning($"No sound: {SDL_GetError()}");
        return null;
    }

    public void Dispose()
    {
        m_IsClosed = true;
        m_Thread.Join();
        SDL_DestroyAudioStream(m_Stream);
    }

    private void Feed()
    {
        var chunk = stackalloc float[ChunkSamples];
        while (!m_IsClosed)
        {
            if (SDL_GetAudioStreamQueued(m_Stream) is < 0 or >= QueuedBytes)
            {
                Thread.Sleep(s_Nap);
                continue;
            }

            m_Mixer.Render(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(m_Stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
