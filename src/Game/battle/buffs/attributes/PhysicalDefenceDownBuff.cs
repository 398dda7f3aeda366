namespace Frostline.Game;

/// <summary>Lowers the bearer's physical defence by a percentage.</summary>
public sealed class PhysicalDefenceDownBuff : DefenceBuff
{
    public override BuffCategory buffCategory => BuffCategory.Debuff;

    protected override ref ulong defence => ref target.attribute.physicalDef;
}
