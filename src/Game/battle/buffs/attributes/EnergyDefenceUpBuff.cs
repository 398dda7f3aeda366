namespace Frostline.Game;

/// <summary>Raises the bearer's energy defence by a percentage.</summary>
public sealed class EnergyDefenceUpBuff : DefenceBuff
{
    protected override ref ulong defence => ref target.attribute.energyDef;
}
