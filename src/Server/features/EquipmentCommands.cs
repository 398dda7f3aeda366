namespace Frostline.Server;

/// <summary>The choice to split new one-star pieces into crystal shards as soon as they are made.</summary>
public sealed class EquipmentCommands : Commands
{
    public Reply AutoDecomposeEquip(AutoDecomposeEquipRequest request)
    {
        flags.autoDecomposeEquip = request.autoDecomposeEquip;
        return Ok(request.autoDecomposeEquip);
    }
}
