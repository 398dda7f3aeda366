namespace Frostline.Game;

/// <summary>Whether a unit walks up to its target or shoots from its cell.</summary>
public enum AttackType
{
    Melee,
    Ranged,
}
