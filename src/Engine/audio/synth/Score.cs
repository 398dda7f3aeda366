namespace Frostline.Engine;

/// <summary>A sound effect or a song: notes in the order they start. The last ones may ring on past its length.</summary>
public sealed class Score
{
    internal Score(IEnumerable<Note> notes, float seconds) =>
        (this.notes, this.seconds) = ([.. notes.OrderBy(note => note.start)], seconds);

    public float seconds { get; }

    internal List<Note> notes { get; }
}
