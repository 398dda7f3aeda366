namespace Frostline.Game;

public sealed partial class CharacterInfoPanel
{
    /// <summary>
    /// Sends what changed since the last check that the server took. A baseline moves only with a successful reply, so a
    /// second check sends nothing twice and counts no mission twice; a refusal is logged and leaves the local change.
    /// </summary>
    public async Task CheckNeedUploadAsync()
    {
        if (m_Data is not { } member) return;

        var slots = member.equipments;
        if (Enumerable.Range(0, slots.Length).Any(slot => !ReferenceEquals(slots[slot], m_PreEquipments[slot])))
        {
            var sent = slots.ToArray();
            var identities = sent.Select(item => item == null ? null : new EquipmentIdentity(item.id, item.uuid)).ToList();
            var reply = await TcbUtil.CallAsync(new RefreshEquipmentsRequest(member.uuid, identities));
            if (reply.succeed) Array.Copy(sent, m_PreEquipments, sent.Length);
            else Log.Error($"装备更新失败：{reply.msg}");
        }

        if (member.level > m_PreLevel)
        {
            var newLevel = member.level;
            var reply = await TcbUtil.CallAsync(new MemberLevelUpRequest(member.uuid, newLevel));
            if (!reply.succeed)
            {
                Log.Error($"角色升级失败：{reply.msg}");
                return;
            }

            MissionManager.ModifyMission(MissionType.LevelUpMembers, newLevel - m_PreLevel);
            MissionManager.ModifyMission(MissionType.MemberReachLevel, newLevel);
            m_PreLevel = newLevel;
        }
    }

    private async Task UploadOnHideAsync()
    {
        await CheckNeedUploadAsync();
        DataBridge.characterDataNotifier.Report();
    }
}
