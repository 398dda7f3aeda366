/*
 * Turns the words of score blocks into notes timed in seconds. ReadSound and ReadSong both go
 * through ReadParts, which reads each part from the start of the section, so that parts sound
 * together. Notes and the section start pile up in fields, so a reader serves for one score only.
 * A sound has no tempo or bars: its beats are seconds and its parts are not repeated.
 */
using System.Globalization;

namespace Frostline.Engine;

/// <summary>Reads one score in the notation that content/sounds/README.md describes.</summary>
internal sealed class ScoreReader(IReadOnlyDictionary<string, Instrument> instruments)
{
    private const int BeatsPerBar = 4;
    private const float Tolerance = 0.001f;
    /// <summary>
    /// A letter's index is its distance from C in semitones; the spaces stand for the sharps, which
    /// makes the length 12.
    /// </summary>
    private const string Semitones = "C D EF G A B";

    private readonly List<Note> m_Notes = [];
    private float m_SecondsPerBeat = 1;
    private float m_SectionStart;
    private string[][] m_Bars = [];

    /// <summary>
    /// The list is passed while still empty; ReadParts fills it before the constructor runs and
    /// copies it.
    /// </summary>
    public Score ReadSound(ScoreBlock sound) => new(m_Notes, ReadParts(sound));

    public Score ReadSong(List<ScoreBlock> blocks)
    {
        var byKind = blocks.ToLookup(block => block.words[0]);
        var chords = byKind["chord"].ToDictionary(chord => chord.name, chord => chord.words[2..]);
        var sections = byKind["section"].ToDictionary(section => section.name);
        // A tempo of 120 gives 0.5 seconds per beat.
        m_SecondsPerBeat = 60 / Number(byKind["tempo"].Single().name);
        foreach (var name in byKind["order"].Single().words[1..])
        {
            // One chord for each bar, so the number of chords also sets the section's length.
            m_Bars = [.. sections[name].words[2..].Select(chord => chords[chord])];
            m_SectionStart += ReadParts(sections[name]) * m_SecondsPerBeat;
        }

        return new Score(m_Notes, m_SectionStart);
    }

    private float ReadParts(ScoreBlock block)
    {
        try
        {
            // The longest part sets the length. ReadPart adds notes as a side effect, so it must
            // run just once for each part.
            return block.parts.Max(ReadPart);
        }
        catch (Exception error) when (error is FormatException or KeyNotFoundException or IndexOutOfRangeException)
        {
            throw new FormatException($"{block.file}, {block.name}: {error.Message}", error);
        }
    }

    /// <summary>Adds a part's notes, repeated until its section is full, and answers its length in beats.</summary>
    private float ReadPart(string[] words)
    {
        var colon = Array.IndexOf(words, ":");
        if (colon < 1 || colon == words.Length - 1) throw new FormatException($"\"{words[0]}\" needs a colon and notes");

        var instrument = instruments[words[0]].With(words[1..colon]);
        // The end is 0 for a sound, so the loop below runs once. In a section of four bars it is
        // 16, and a pattern of 8 beats is played twice.
        var (beat, length, end) = (0f, 1f, m_Bars.Length * BeatsPerBar);
        do
        {
            foreach (var word in words[(colon + 1)..])
            {
                if (word == "|")
                {
                    // The remainder is taken from the nearest bar line, so a rounded beat of
                    // 3.9999 gives -0.0001 and passes.
                    if (MathF.Abs(MathF.IEEERemainder(beat, BeatsPerBar)) < Tolerance) continue;
                    throw new FormatException($"a bar of \"{words[0]}\" ends at beat {beat}");
                }

                var pitchAndLength = word.Split(':');
                // A length holds until the next one is given: in "C4:0.5 E4" both notes last half
                // a beat.
                if (pitchAndLength is [_, var text]) length = Number(text);
                if (length <= 0) throw new FormatException($"\"{word}\" has no length");
                AddNotes(instrument, pitchAndLength[0], beat, length);
                beat += length;
            }
        }
        while (beat < end - Tolerance);

        if (end > 0 && beat > end + Tolerance) throw new FormatException($"\"{words[0]}\" runs past the end of its section");
        return beat;
    }

    private void AddNotes(Instrument instrument, string pitches, float beat, float length)
    {
        if (pitches == "-") return;

        foreach (var pitch in pitches.Split('+'))
        {
            // A single digit picks a note from the chord of the current bar, counting from 1: at
            // beat 5, "3" is the third note of the second bar's chord. The tolerance keeps a beat
            // just short of a bar line out of the previous bar.
            var frequency = pitch switch
            {
                "x" => instrument.pitch,
                [.. var hertz, 'h', 'z'] => Number(hertz),
                [>= '1' and <= '9'] => Frequency(m_Bars[(int)(beat + Tolerance) / BeatsPerBar][pitch[0] - '1']),
                _ => Frequency(pitch),
            };
            m_Notes.Add(new Note(instrument, m_SectionStart + beat * m_SecondsPerBeat, length * m_SecondsPerBeat, frequency));
        }
    }

    private static float Frequency(string note)
    {
        if (note is not [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '9'])
        {
            throw new FormatException($"\"{note}\" is not a note");
        }

        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // C4 gives 0 - 9 + 0 + 0 = -9 semitones from A4, which is about 261.6 hertz.
        var fromA4 = Semitones.IndexOf(note[0]) - Semitones.IndexOf('A') + accidental + (note[^1] - '4') * Semitones.Length;
        return 440 * MathF.Pow(2, (float)fromA4 / Semitones.Length);
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
