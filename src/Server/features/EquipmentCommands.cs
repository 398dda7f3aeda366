namespace Frostline.Server;

/// <summary>
/// A hero's equipment slots, which the client changes freely and uploads when the hero panel closes, and the choice to
/// split new one-star pieces at once.
/// </summary>
public sealed class EquipmentCommands : Commands
{
    public Reply AutoDecomposeEquip(AutoDecomposeEquipRequest request)
    {
        flags.autoDecomposeEquip = request.autoDecomposeEquip;
        return Ok(request.autoDecomposeEquip);
    }

    public Reply RefreshEquipments(RefreshEquipmentsRequest request)
    {
        if (player.FindCharacter(request.uuid) is not { } member) return Refuse("队员不存在");
        if (request.equipments.Count != CharacterData.EQUIPMENT_SLOT_COUNT) return Refuse(BadArgument);

        var wanted = request.equipments.Select(identity => identity?.uuid).OfType<string>().ToList();
        if (wanted.Distinct().Count() != wanted.Count) return Refuse("装备重复");

        var pieces = new EquipmentDataBase?[CharacterData.EQUIPMENT_SLOT_COUNT];
        foreach (var (slot, identity) in request.equipments.Index())
        {
            if (identity == null) continue;

            var piece = Available(member, identity);
            if (piece == null) return Refuse("装备不存在");
            if (!member.careerConfig.CanEquip((EquipmentPosition)slot, piece)) return Refuse("装备与位置不符");

            pieces[slot] = piece;
        }

        foreach (var slot in Enum.GetValues<EquipmentPosition>())
        {
            var worn = member.equipments[(int)slot];
            if (worn == null || worn == pieces[(int)slot]) continue;

            if (pieces.Contains(worn)) member.equipments[(int)slot] = null;
            else player.Unequip(member, slot);
        }

        foreach (var (slot, piece) in pieces.Index())
        {
            if (piece == null || member.equipments[slot] == piece) continue;

            player.RemoveItem(piece);
            member.equipments[slot] = piece;
        }

        return Ok("");
    }

    /// <summary>A piece in the warehouse or already on this hero; another hero's piece must be taken off there first.</summary>
    private EquipmentDataBase? Available(CharacterData member, EquipmentIdentity identity) =>
        member.equipments.FirstOrDefault(worn => worn?.uuid == identity.uuid && worn.id == identity.id)
        ?? player.FindEquipment(identity.id, identity.uuid);
}
