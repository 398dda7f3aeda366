namespace Frostline.Game;

/// <summary>The hub's bottom tabs.</summary>
public enum MainViewPageType
{
    Base = 0,
    Field = 1,
    Battle = 2,
    Member = 3,
    Mission = 4,
}
