namespace Frostline.Game;

/// <summary>Which level bonuses of its row raise a skill value.</summary>
public enum Raise
{
    /// <summary>The same at every level.</summary>
    None,

    /// <summary>Raised by the first bonus from level 1 and by the second at level 2.</summary>
    Both,

    /// <summary>Raised by the first bonus only, from level 1.</summary>
    First,

    /// <summary>Raised by the second bonus only, at level 2.</summary>
    Second,
}
