namespace Frostline.Game;

/// <summary>Raises the bearer's physical defence by a percentage.</summary>
public sealed class PhysicalDefenceUpBuff : DefenceBuff
{
    protected override ref ulong defence => ref target.attribute.physicalDef;
}
