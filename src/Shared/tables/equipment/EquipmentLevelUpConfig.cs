namespace Frostline.Shared;

/// <summary>The experience from one equipment level to the next.</summary>
[Configuable]
public sealed class EquipmentLevelUpConfig
{
    public int level;

    /// <summary>One entry per equipment rank.</summary>
    public int[] expNeeded = [];
}
