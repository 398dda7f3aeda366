namespace Frostline.Engine;

/// <summary>Alignments as numbers.</summary>
internal static class AlignExtensions
{
    /// <summary>The share of the spare room that goes before the child.</summary>
    public static float Share(this Align align) => align switch
    {
        Align.Start => 0,
        Align.End => 1,
        _ => 0.5f,
    };
}
