/*
 * Shows both sides of a fight at the current battle point and starts it. Refresh fills the battle
 * slots from the saved team and the monster slots from the config row for the event id and battle
 * point index, checking both against the hit points kept in specialEventData. OnInit has to
 * collect the slot arrays first, because Refresh loops over them. The car is held still from
 * OnShow to OnHide, and confirming runs a BattleExecuter if the team has at least one member.
 */
namespace Frostline.Game;

/// <summary>An encounter: the monsters with the hit points they have left, and the event's squad without its dead.</summary>
public sealed partial class SpecialEventBattleTeamPanel : UISubPanelBase
{
    private const BattleFieldType Field = BattleFieldType.SnowFoxOperation;

    /// <summary>
    /// Shared by the monsters of a refresh: it is filled for one position and read for that
    /// monster's CE before the next position uses it again.
    /// </summary>
    private readonly UnitAttribute m_MonsterAttribute = new();
    private MonsterMemberItem[] m_MonsterMemberItems = [];
    private BattleMemberItem[] m_BattleMemberItems = [];
    private BattleExecuter? m_BattleExecuter;

    public IReadOnlyList<MonsterMemberItem> monsterMemberItems => m_MonsterMemberItems;

    public IReadOnlyList<BattleMemberItem> battleMemberItems => m_BattleMemberItems;

    /// <summary>Dead members are never put in by the auto-fill.</summary>
    public static bool CharacterDataFilter(CharacterData member) =>
        !GameData.current.specialEventData.memberHpDict.TryGetValue(member.uuid, out var hp) || hp > 0;

    public override void Refresh()
    {
        var saved = GameData.current.specialEventData;
        var team = DataBridge.GetBattleTeam(Field);
        foreach (var slot in m_BattleMemberItems)
        {
            var member = slot.isLocked ? null : DataBridge.FindCharacterByUUID(team[slot.index]);
            // A member without an entry in memberHpDict counts as unhurt and stays; a recorded 0
            // takes them out of the team as well as out of the slot.
            if (member != null && saved.memberHpDict.TryGetValue(member.uuid, out var hp) && hp == 0)
            {
                DataBridge.LeaveTeam(slot.index, Field);
                member = null;
            }

            slot.Init(Field, member, true);
        }

        var index = DrivingGameManager.battlePointComponent?.index ?? 0;
        // Without a config row the battle slots are already up to date, while the monster slots
        // keep what they showed before.
        if (ConfigLoader.GetSpecialEventMonsterSpawnConfig(DrivingGameManager.specialEventId, index) is not { } row) return;

        var cells = saved.monsterHpDict.GetValueOrDefault(index);
        for (var position = 0; position < m_MonsterMemberItems.Length; position++)
        {
            // A battle point or position with no saved entry counts as full, 100; a saved 0 stays
            // 0 and does not fall back to 100.
            var percent = cells != null && cells.TryGetValue(position, out var kept) ? kept : 100;
            var monster = MonsterFactory.FindMonsterConfig(row[position]);
            var ce = BigInteger.Zero;
            if (monster != null)
            {
                UnitAttribute.CalculateAttributeGrowth(monster.baseAttribute, row.level, row.rarity, m_MonsterAttribute);
                ce = m_MonsterAttribute.Growth(row.attrRate).CalculateCE();
            }

            m_MonsterMemberItems[position].InitData(monster, percent, row.level, row.rarity, ce);
        }
    }

    public void AutoConfig() => BattleTeamPanel.AutoConfig(Field, m_BattleMemberItems, CharacterDataFilter).Forget();

    public void OnConfirmFightButtonClick() => FightAsync().Forget();

    protected override void OnInit()
    {
        // OfType drops the nulls from children without the item component. The index in this array
        // is the position looked up in the config row and in monsterHpDict, so the order of the
        // children matters.
        m_MonsterMemberItems = [.. m_EnemyContainer.children.Select(child => child.Get<MonsterMemberItem>()).OfType<MonsterMemberItem>()];
        m_BattleMemberItems = [.. m_PlayerContainer.children.Select(child => child.Get<BattleMemberItem>()).OfType<BattleMemberItem>()];
        foreach (var slot in m_BattleMemberItems) slot.onDataChanged += _ => m_TeamAdditionDisplay.SetTeam(DataBridge.GetBattleTeam(Field));
    }

    protected override void OnShow()
    {
        if (DrivingGameManager.car is { } car) car.isMoveable = false;
        Refresh();
    }

    protected override void OnHide()
    {
        if (DrivingGameManager.car is { } car) car.isMoveable = true;
    }

    private async Task FightAsync()
    {
        if (DataBridge.GetBattleTeamMemberCount(Field) < 1)
        {
            HintMessagePanel.Show("出战人数错误".Translate());
            return;
        }

        DrivingGameManager.RecordCarPosition();
        // Beside the HUD, not in it: the HUD stops taking touches while the fight is shown.
        var hud = node.parent!.parent!;
        m_BattleExecuter = await BattleExecuter.GetOrCreateBattleExecuterAsync(Field, hud.parent ?? hud);
        m_BattleExecuter.Run();
    }
}
