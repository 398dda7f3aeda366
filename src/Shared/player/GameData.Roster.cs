namespace Frostline.Shared;

public sealed partial class GameData
{
    public int GetMemberFreeCapacity() => memberCapacity - characterDatas.Count;

    public CharacterData? FindCharacter(string? uuid) =>
        string.IsNullOrEmpty(uuid) ? null : characterDatas.Find(member => member.uuid == uuid);

    /// <summary>
    /// The roster by uuid, for a request that names many members: a search of the whole roster for each of them would hold
    /// the server up for as long as the roster is long, times the length of the list.
    /// </summary>
    public Dictionary<string, CharacterData> CharactersByUuid() => characterDatas
        .Where(member => !string.IsNullOrEmpty(member.uuid)).DistinctBy(member => member.uuid).ToDictionary(member => member.uuid);

    public void AddCharacter(CharacterData member, bool notify = true)
    {
        characterDatas.Add(member);
        observer?.OnMemberAdded(member, notify);
    }

    public void AddCharacters(IReadOnlyList<CharacterData> members)
    {
        for (var index = 0; index < members.Count; index++) AddCharacter(members[index], notify: index == members.Count - 1);
    }

    /// <summary>The member's uuid stays in its team slots, where it reads as empty.</summary>
    public bool RemoveCharacter(CharacterData member, bool notify = true)
    {
        if (!characterDatas.Remove(member)) return false;

        if (notify) observer?.OnRosterChanged();
        return true;
    }

    /// <summary>Uses a member up, returning its equipment and what its levels cost. Null if it is not on the roster.</summary>
    public (BigInteger gold, BigInteger books)? ConsumeCharacter(CharacterData member)
    {
        if (!characterDatas.Contains(member)) return null;

        foreach (var position in Enum.GetValues<EquipmentPosition>()) Unequip(member, position);
        RemoveCharacter(member);

        var refund = member.GetLevelUpConsumed();
        expBook += refund.books;
        gold += refund.gold;
        return refund;
    }

    /// <summary>Moves an item from the warehouse into a slot; whether the career may wear it is the caller's to check.</summary>
    public bool Equip(CharacterData member, EquipmentPosition position, EquipmentDataBase item)
    {
        if (!Enum.IsDefined(position)) return false;

        Unequip(member, position);
        member.equipments[(int)position] = item;
        RemoveItem(item);
        return true;
    }

    public bool Unequip(CharacterData member, EquipmentPosition position)
    {
        if (!Enum.IsDefined(position) || member.equipments[(int)position] is not { } item) return false;

        member.equipments[(int)position] = null;
        AddItem(item);
        return true;
    }

    /// <summary>Whether the warehouse holds something better for a slot; any other position asks for all five.</summary>
    public bool HaveBetterEquipment(CharacterData member, EquipmentPosition position)
    {
        if (!Enum.IsDefined(position)) return Enum.GetValues<EquipmentPosition>().Any(slot => HaveBetterEquipment(member, slot));

        var (type, current) = position switch
        {
            EquipmentPosition.PrimaryWeapon => (ItemType.Weapon, member.GetPrimaryWeapon()),
            EquipmentPosition.SecondaryWeapon => (ItemType.Weapon, member.GetSecondaryWeapon()),
            EquipmentPosition.Ornament => (ItemType.Ornament, member.equipments[(int)position]),
            _ => (ItemType.Armor, member.equipments[(int)position]),
        };
        var spare = (itemDataDict.GetValueOrDefault(type) ?? []).OfType<EquipmentDataBase>();
        if (current == null) return spare.Any(item => member.careerConfig.CanEquip(position, item));

        var score = current.CalculateEquipmentCE(bonuses);
        return spare.Any(item => item.subtype == current.subtype && item.CalculateEquipmentCE(bonuses) > score);
    }

    public string?[] GetBattleTeam(BattleFieldType field)
    {
        if (battleTeamDict.TryGetValue(field, out var team)) return team;

        return battleTeamDict[field] = new string?[GameDefine.MAX_BATTLE_UNIT_COUNT];
    }

    public void SetTeamSlot(BattleFieldType field, int index, CharacterData? member)
    {
        GetBattleTeam(field)[index] = member?.uuid;
        observer?.OnTeamsChanged();
    }
}
