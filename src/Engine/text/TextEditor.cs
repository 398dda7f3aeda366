using System.Globalization;
using System.Text;

namespace Frostline.Engine;

/// <summary>The text of an input field with its caret and selection, and the edits that keys make to them.</summary>
internal sealed class TextEditor
{
    public string text { get; private set; } = "";

    /// <summary>Stretches that the caret never stops inside; see <see cref="IFieldMarkup.Units"/>.</summary>
    public Func<string, IEnumerable<Range>>? units { get; set; }
    public int caret { get; private set; }

    /// <summary>The end of the selection that stays put while the caret moves.</summary>
    public int anchor { get; private set; }

    public int selectionStart => Math.Min(caret, anchor);
    public int selectionEnd => Math.Max(caret, anchor);
    public bool hasSelection => caret != anchor;
    public string selectedText => text[selectionStart..selectionEnd];

    public void SetText(string value)
    {
        text = value;
        MoveTo(value.Length, false);
    }

    /// <summary>Inside a unit, the caret goes to the unit's end on the side it moves to; with none, to the nearer end.</summary>
    public void MoveTo(int position, bool select, int direction = 0)
    {
        caret = Math.Clamp(position, 0, text.Length);
        if (caret > 0 && caret < text.Length && char.IsLowSurrogate(text[caret]))
            caret--;
        if (UnitAround(caret) is var (start, end))
            caret = direction > 0 || (direction == 0 && end - caret < caret - start) ? end : start;
        if (!select)
            anchor = caret;
    }

    /// <summary>Moves one character; without <paramref name="select"/> a selection collapses to that side instead.</summary>
    public void Step(int direction, bool select)
    {
        if (hasSelection && !select)
            MoveTo(direction < 0 ? selectionStart : selectionEnd, false);
        else
            MoveTo(direction < 0 ? caret - 1 : caret + StringInfo.GetNextTextElementLength(text, caret), select, direction);
    }

    /// <summary>The unit that a position lies strictly inside.</summary>
    private (int start, int end)? UnitAround(int position)
    {
        foreach (var unit in units?.Invoke(text) ?? [])
        {
            var (start, end) = (unit.Start.GetOffset(text.Length), unit.End.GetOffset(text.Length));
            if (position > start && position < end) return (start, end);
        }

        return null;
    }

    public void SelectAll() => (anchor, caret) = (0, text.Length);

    /// <summary>Deletes the selection, or without one the character on that side of the caret.</summary>
    public void Delete(int direction)
    {
        if (!hasSelection)
            Step(direction, true);
        DeleteSelection();
    }

    /// <summary>Replaces the selection; a limit of 0 means none.</summary>
    public void Insert(string typed, int limit, Func<string, int, char, char>? validate)
    {
        DeleteSelection();
        foreach (var rune in typed.EnumerateRunes())
        {
            if (!Rune.IsControl(rune) && (limit <= 0 || text.Length + rune.Utf16SequenceLength <= limit))
                Insert(rune, validate);
        }
    }

    // Both halves of a surrogate pair go in, or neither.
    private void Insert(Rune rune, Func<string, int, char, char>? validate)
    {
        var (edited, position) = (text, caret);
        foreach (var half in rune.ToString())
        {
            var accepted = validate?.Invoke(edited, position, half) ?? half;
            if (accepted == '\0')
                return;

            edited = edited.Insert(position++, accepted.ToString());
        }
        text = edited;
        MoveTo(position, false);
    }

    private void DeleteSelection()
    {
        var start = selectionStart;
        text = text.Remove(start, selectionEnd - start);
        MoveTo(start, false);
    }
}
