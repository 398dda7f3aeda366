namespace Frostline.Engine;

/// <summary>How a graphic's pixels meet the picture.</summary>
public enum Material
{
    Normal,
    Grayscale,

    /// <summary>Adds its light to what lies behind.</summary>
    Additive,

    /// <summary>Lit from within: brighter than drawn.</summary>
    Glow,

    /// <summary>Only the shape, filled with the graphic's colour.</summary>
    Silhouette,
}
