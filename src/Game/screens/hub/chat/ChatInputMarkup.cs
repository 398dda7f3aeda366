namespace Frostline.Game;

/// <summary>
/// The chat input shows shares and emoji as a line of chat shows them. A share is one piece, which the caret steps over
/// and a key deletes whole, so that its markup never shows half undone.
/// </summary>
public sealed class ChatInputMarkup : IFieldMarkup
{
    private const string LinkStart = "<link=";
    private const string LinkEnd = "</link>";
    private const string EmojiStart = "<sprite=";

    public string Render(string text) => ChatMarkup.ToDisplay(text, EmojiPanel.EmojiCount);

    public int ShownBefore(string text, int position)
    {
        var tags = ChatMarkup.HonouredTags(text, EmojiPanel.EmojiCount);
        var shown = 0;
        for (var i = 0; i < Math.Min(position, text.Length);)
        {
            if (tags.TryGetValue(i, out var tag))
            {
                // An emoji is one sign on the line; other tags take no room.
                if (tag.StartsWith(EmojiStart, StringComparison.Ordinal)) shown++;
                i += tag.Length;
                continue;
            }

            shown++;
            i++;
        }

        return shown;
    }

    /// <summary>Each share from its link's start to its end, and each other tag that takes effect.</summary>
    public IEnumerable<Range> Units(string text)
    {
        var (depth, start) = (0, 0);
        foreach (var (index, tag) in ChatMarkup.HonouredTags(text, EmojiPanel.EmojiCount))
        {
            if (tag.StartsWith(LinkStart, StringComparison.Ordinal) && depth++ == 0) start = index;
            else if (tag == LinkEnd && --depth == 0) yield return start..(index + tag.Length);
            else if (depth == 0) yield return index..(index + tag.Length);
        }
    }
}
