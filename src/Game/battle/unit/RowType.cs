namespace Frostline.Game;

/// <summary>The two rows of a side.</summary>
public enum RowType
{
    Front,
    Back,
}
