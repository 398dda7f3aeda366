namespace Frostline.Shared;

/// <summary>Lets a payload's text run past the short limit that every other text of a request has, up to the long one.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class LongTextAttribute : Attribute
{
    /// <summary>Names, ids, keys, tokens and passwords all fit in this.</summary>
    public const int SHORT_LIMIT = 128;

    public const int LONG_LIMIT = 2048;
}
