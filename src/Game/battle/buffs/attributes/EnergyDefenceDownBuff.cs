namespace Frostline.Game;

/// <summary>Lowers the bearer's energy defence by a percentage.</summary>
public sealed class EnergyDefenceDownBuff : DefenceBuff
{
    public override BuffCategory buffCategory => BuffCategory.Debuff;

    protected override ref ulong defence => ref target.attribute.energyDef;
}
