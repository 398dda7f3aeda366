namespace Frostline.Game;

/// <summary>The two sides of a battle: Blue is the player's.</summary>
public enum UnitForce
{
    Blue,
    Red,
}
