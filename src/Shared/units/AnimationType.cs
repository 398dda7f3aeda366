namespace Frostline.Shared;

/// <summary>The animations that every figure has.</summary>
public enum AnimationType
{
    Idle = 0,
    Attack = 1,
    DoubleAttack = 2,
    Shoot = 3,
    DoubleShoot = 4,
    Cast = 5,
    Hurt = 6,
    Dead = 7,
    Move = 8,
}
