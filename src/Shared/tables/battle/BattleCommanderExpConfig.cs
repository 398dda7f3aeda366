namespace Frostline.Shared;

/// <summary>The commander experience of a battle, for the chapters up to this row's.</summary>
[Configuable]
public sealed class BattleCommanderExpConfig
{
    public int chapter;
    public int exp;
}
