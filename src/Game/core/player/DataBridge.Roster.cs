/*
 * Gives the game the member roster and the battle teams of the current record. The record makes
 * the changes, and the methods here add what the player sees of them, such as toasts and the
 * promotion red dot. A team is an array of member uuids, so finding who stands in a slot takes two
 * steps: the uuid from the team, then the member from the roster.
 */
namespace Frostline.Game;

public static partial class DataBridge
{
    public static int GetMemberFreeCapacity() => s_Record.GetMemberFreeCapacity();

    public static bool CheckMemberCapacity()
    {
        var hasRoom = GetMemberFreeCapacity() > 0;
        if (!hasRoom) Toast("队员已满，无法招募".Translate());
        return hasRoom;
    }

    public static bool AddCharacter(CharacterData? characterData, bool triggerNotify = true)
    {
        if (characterData == null) Log.Error("角色数据为空，无法添加");
        else s_Record.AddCharacter(characterData, triggerNotify);
        return characterData != null;
    }

    public static void AddCharacters(IReadOnlyList<CharacterData> members) => s_Record.AddCharacters(members);

    public static bool RemoveCharacter(CharacterData member, bool triggerNotify = true) =>
        s_Record.RemoveCharacter(member, triggerNotify);

    public static bool ConsumeCharacter(CharacterData? member)
    {
        // The pattern does two jobs: a null from the record fails the match and ends in false, and
        // a pair is unpacked into the refunded gold and books.
        if (member == null || s_Record.ConsumeCharacter(member) is not var (refundedGold, books)) return false;

        // Either refund brings both toasts, so a refund of gold alone still shows a line for the
        // books.
        if (refundedGold > 0 || books > 0)
        {
            Toast($"{"返还".TranslateAppend("金币")}×{refundedGold.ToUnitString()}");
            Toast($"{"返还".TranslateAppend("训练书")}×{books.ToUnitString()}");
        }

        MainViewPanel.RefreshMemberPromotionRedDot();
        return true;
    }

    public static CharacterData? FindCharacterByUUID(string? uuid) => s_Record.FindCharacter(uuid);

    public static List<CharacterData> FindCharactersByRarity(int rarity) =>
        s_Record.characterDatas.FindAll(member => member.rarity == rarity);

    public static string?[] GetBattleTeam(BattleFieldType field) => s_Record.GetBattleTeam(field);

    /// <summary>A member who is in another slot stays there too: moving and swapping are the caller's.</summary>
    public static void JoinTeam(CharacterData member, int index, BattleFieldType field) =>
        s_Record.SetTeamSlot(field, index, member);

    public static void LeaveTeam(int index, BattleFieldType field) => s_Record.SetTeamSlot(field, index, null);

    public static bool LeaveTeam(CharacterData? member, BattleFieldType field)
    {
        var index = TeamIndexOf(member, field);
        // A null member or one outside the team has index -1, so nothing is emptied; slot 0 is a
        // valid find.
        if (index >= 0) LeaveTeam(index, field);
        return index >= 0;
    }

    /// <summary>
    /// Gives the first matching slot, so a member who stands in slots 1 and 3 is found at 1.
    /// </summary>
    public static int TeamIndexOf(CharacterData? member, BattleFieldType field) =>
        member == null ? -1 : Array.IndexOf(GetBattleTeam(field), member.uuid);

    /// <summary>
    /// The index must lie within the team's array, or the access throws.
    /// </summary>
    public static CharacterData? FindCharacterByTeamIndex(int teamIndex, BattleFieldType field) =>
        FindCharacterByUUID(GetBattleTeam(field)[teamIndex]);

    /// <summary>
    /// Counts slots, not members: a uuid that finds nobody in the roster is left out, and a member
    /// in two slots counts twice.
    /// </summary>
    public static int GetBattleTeamMemberCount(BattleFieldType field) =>
        GetBattleTeam(field).Count(uuid => FindCharacterByUUID(uuid) != null);
}
