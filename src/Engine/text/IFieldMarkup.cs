namespace Frostline.Engine;

/// <summary>How an input field shows its text as markup, while the text itself stays as it was typed.</summary>
public interface IFieldMarkup
{
    /// <summary>The markup that shows the text.</summary>
    string Render(string text);

    /// <summary>How many UTF-16 units of what is shown come before a position of the text.</summary>
    int ShownBefore(string text, int position);

    /// <summary>Stretches of the text that the caret steps over and a key deletes as one, such as a hidden tag.</summary>
    IEnumerable<Range> Units(string text);
}
