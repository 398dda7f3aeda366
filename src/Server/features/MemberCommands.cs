/*
 * Changes heroes and the roster: levels, worn equipment, capacity and promotion. Requests name
 * heroes and items by id, and the methods resolve these to the player's own objects before acting.
 * RefreshEquipments and Promote check the whole request first and change things in a second pass,
 * so a refusal leaves no half-applied change.
 */
namespace Frostline.Server;

/// <summary>Levelling, gear, roster places and promotion. The prices and changes are the shared rules'.</summary>
public sealed class MemberCommands : Commands
{
    private const string UnknownMember = "队员不存在";

    public Reply LevelUp(MemberLevelUpRequest request)
    {
        if (player.FindCharacter(request.uuid) is not { } member) return Refuse(UnknownMember);
        if (request.newLevel <= member.level) return Refuse(BadArgument);
        // The new level must lie above the current one and at most at topLevel: at level 10 with a
        // top of 20, 11 to 20 pass.
        if (request.newLevel > member.topLevel) return Refuse("已达等级上限，请先进阶");
        if (!MemberRules.TryLevelUp(player, member, request.newLevel)) return Refuse("所需材料不足");

        return Ok();
    }

    public Reply RefreshEquipments(RefreshEquipmentsRequest request)
    {
        if (player.FindCharacter(request.uuid) is not { } member) return Refuse(UnknownMember);
        if (request.equipments.Count != CharacterData.EQUIPMENT_SLOT_COUNT) return Refuse(BadArgument);

        // The list index is the equipment position, and null asks for an empty slot. Items are
        // resolved before anything is taken off, while worn ones can still be found on the hero.
        var wanted = request.equipments.Select(identity => identity == null ? null : FindOwnEquipment(member, identity)).ToArray();
        for (var slot = 0; slot < wanted.Length; slot++)
        {
            if (request.equipments[slot] != null && wanted[slot] == null) return Refuse("装备不存在");
            if (wanted[slot] is { } item && !member.careerConfig.CanEquip((EquipmentPosition)slot, item)) return Refuse("装备不适合该队员");
        }

        // One item cannot fill two slots: for A, A and null, one distinct item stands against two
        // filled slots, so the request is refused.
        if (wanted.OfType<EquipmentDataBase>().Distinct().Count() != wanted.Count(item => item != null)) return Refuse(BadArgument);

        // All slots are emptied first, so an item can move between slots and those sent as null
        // stay bare.
        foreach (var position in Enum.GetValues<EquipmentPosition>()) player.Unequip(member, position);
        for (var slot = 0; slot < wanted.Length; slot++)
        {
            if (wanted[slot] is { } item) player.Equip(member, (EquipmentPosition)slot, item);
        }

        return Ok();
    }

    public Reply ExpandCapacity(ExpandCapacityRequest request)
    {
        if (!player.TrySpendBadges(MemberRules.ExpansionPrice(player))) return Refuse("雪狐徽章不足");

        MemberRules.Expand(player);
        return Ok();
    }

    public Reply Promote(PromoteRequest request)
    {
        if (request.datas.Count == 0) return Refuse(BadArgument);

        // The set spans targets and materials of all entries, so a hero used up in one promotion
        // cannot appear in another.
        var (used, roster) = (new HashSet<string>(), player.CharactersByUuid());
        var plans = new List<(CharacterData target, List<CharacterData> materials)>();
        foreach (var data in request.datas)
        {
            if (!used.Add(data.target) || data.materials.Any(uuid => !used.Add(uuid))) return Refuse("同一队员不能重复使用");
            if (roster.GetValueOrDefault(data.target) is not { } target) return Refuse(UnknownMember);

            // OfType drops unknown heroes, so a shorter list than requested reveals a missing one.
            var materials = data.materials.Select(roster.GetValueOrDefault).OfType<CharacterData>().ToList();
            if (materials.Count != data.materials.Count) return Refuse(UnknownMember);
            if (MemberRules.CheckMaterials(target, materials) is { } refusal) return Refuse(refusal);

            plans.Add((target, materials));
        }

        foreach (var (target, materials) in plans) MemberRules.Promote(player, target, materials);
        return Ok(new List<ItemDataBase>());
    }

    /// <summary>An item of the warehouse, or one the hero already wears.</summary>
    private EquipmentDataBase? FindOwnEquipment(CharacterData member, EquipmentIdentity identity) =>
        member.equipments.FirstOrDefault(item => item != null && item.id == identity.id && item.uuid == identity.uuid)
        ?? player.FindEquipment(identity.id, identity.uuid);
}
