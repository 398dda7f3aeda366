namespace Frostline.Engine;

/// <summary>One entry of an icon file: recoloured drawings, and library glyphs on top of them.</summary>
public sealed record IconRecipe
{
    /// <summary>The shape behind a glyph: "Round" stands for the drawing "IconPlate_Round".</summary>
    public string? plate { get; init; }

    /// <summary>Addresses of SVG files, bottom first.</summary>
    public string[] drawings { get; init; } = [];

    /// <summary>What the magenta of the drawings becomes.</summary>
    public string color { get; init; } = "#8FA9C9";

    /// <summary>Elements of a drawing whose data-rank is above this are left out.</summary>
    public int rank { get; init; }

    /// <summary>The name of a Material icon, drawn in the middle.</summary>
    public string? glyph { get; init; }

    /// <summary>The name of a second one, drawn small in the lower right corner.</summary>
    public string? badge { get; init; }
}
