namespace Frostline.Engine;

/// <summary>What a label does with text that does not fit.</summary>
public enum TextOverflow
{
    /// <summary>Lets it stick out.</summary>
    Visible,
    Ellipsis,

    /// <summary>Makes the type smaller, down to the label's least size, and then cuts it with an ellipsis.</summary>
    Shrink,
}
