namespace Frostline.Game;

/// <summary>Whether a buff helps or harms its bearer.</summary>
public enum BuffCategory
{
    Buff,
    Debuff,
}
