/*
 * Finds instruments, sounds and songs below one folder and turns them into scores on demand. Each
 * index is a Lazy that reads its files at the first question asked of it, so HasSound already
 * reads the sound files, though it parses no notes. Sound and Songs then pass blocks through a
 * ScoreReader and keep the result for later calls.
 */
using System.Collections.Concurrent;

namespace Frostline.Engine;

/// <summary>The scores in a folder: effects in *.sounds, and one playlist of *.song for each folder under music.</summary>
public sealed class SoundLibrary
{
    private readonly Lazy<Dictionary<string, Instrument>> m_Instruments;
    private readonly Lazy<Dictionary<string, ScoreBlock>> m_Sounds;
    private readonly Lazy<Dictionary<string, string[]>> m_Playlists;
    /// <summary>
    /// Holds sounds under their name and songs under their file path, so a song that is asked for
    /// again is not parsed again.
    /// </summary>
    private readonly ConcurrentDictionary<string, Score> m_Scores = new();

    /// <summary>Reads nothing yet: each score is parsed when it is first heard, on the sound device's thread.</summary>
    public SoundLibrary(string folder)
    {
        // The first two words of a block are its kind and name; settings start at the third. A
        // repeated name throws.
        m_Instruments = new(() => Blocks(folder, "*.instruments")
            .ToDictionary(block => block.name, block => new Instrument().With(block.words[2..])));
        m_Sounds = new(() => Blocks(folder, "*.sounds").ToDictionary(block => block.name));
        m_Playlists = new(() => Directory.GetDirectories(Path.Combine(folder, "music"))
            .ToDictionary(path => Path.GetFileName(path), path => Directory.GetFiles(path, "*.song").Order().ToArray()));
    }

    public IEnumerable<string> soundNames => m_Sounds.Value.Keys;

    public IEnumerable<string> playlistNames => m_Playlists.Value.Keys;

    public bool HasSound(string name) => m_Sounds.Value.ContainsKey(name);

    public bool HasPlaylist(string name) => m_Playlists.Value.ContainsKey(name);

    /// <summary>
    /// Each score gets a reader of its own, because a reader gathers notes and section offsets as
    /// it goes.
    /// </summary>
    public Score Sound(string name) =>
        m_Scores.GetOrAdd(name, key => new ScoreReader(m_Instruments.Value).ReadSound(m_Sounds.Value[key]));

    public IReadOnlyList<Score> Songs(string playlist) =>
    [
        .. m_Playlists.Value[playlist].Select(file =>
            m_Scores.GetOrAdd(file, path => new ScoreReader(m_Instruments.Value).ReadSong(ScoreBlock.Read(path)))),
    ];

    private static IEnumerable<ScoreBlock> Blocks(string folder, string pattern) =>
        Directory.GetFiles(folder, pattern).SelectMany(ScoreBlock.Read);
}
