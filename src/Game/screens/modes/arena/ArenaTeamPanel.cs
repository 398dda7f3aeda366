/*
 * Shows one arena squad in one of three roles, chosen by teamType. OnInit collects the slots once,
 * and after the panel is shown a caller passes the squad to ConfigTeam, which starts the bonus
 * override, sets the buttons and fills the slots. Slot changes come back through OnTeamRefresh to
 * update the team additions. SaveConfig sends the player's own team to the server, Challenge
 * passes an opponent's index to JointTrainingPanel, and OnHide ends the override.
 */
namespace Frostline.Game;

/// <summary>
/// A squad of the arena: the player's own, to arrange and save, or another player's, to look at and challenge. While it
/// shows, heroes are worked out with that squad's own bonus levels.
/// </summary>
public sealed partial class ArenaTeamPanel : UISubPanelLimitedBase<ArenaPanel>
{
    private BattleMemberItem[] m_BattleMemberItems = [];
    private ArenaPlayerData? m_PlayerData;
    /// <summary>
    /// True from ConfigTeam until OnHide, so that hiding a panel that was never configured does not
    /// end an override it did not begin.
    /// </summary>
    private bool m_IsOverriding;

    public ArenaTeamType teamType { get; private set; }

    public BattleFieldType battleFieldType { get; private set; } = BattleFieldType.JointTraining;

    public int opponentIndex { get; private set; } = -1;

    public IReadOnlyList<BattleMemberItem> battleMemberItems => m_BattleMemberItems;

    public TeamAdditionDisplay teamAdditionDisplay => m_TeamAdditionDisplay;

    public ArenaTeamPanel ConfigTeam(ArenaTeamType teamType, ArenaPlayerData playerData, int opponentIndex)
    {
        (this.teamType, this.opponentIndex, m_PlayerData) = (teamType, opponentIndex, playerData);
        // Begins before the slots are filled below, since their heroes are to be worked out with
        // this squad's bonus levels.
        JointTrainingPanel.BeginOverrideAddition(playerData);
        m_IsOverriding = true;
        if (ArenaPanel.currentArenaType == ArenaType.JointTraining) battleFieldType = BattleFieldType.JointTraining;

        var isSelf = teamType == ArenaTeamType.Self;
        m_TitleLabel.text = (isSelf ? "阵容配置" : "查看阵容").Translate();
        m_AutoConfigButton.node.SetActive(isSelf);
        m_SaveConfigButton.node.SetActive(isSelf);
        m_SelfHint.node.SetActive(isSelf);
        m_ChallengeButton.node.SetActive(teamType == ArenaTeamType.Opponent);
        foreach (var slot in m_BattleMemberItems)
        {
            // The player's own slot locks do not apply to someone else's squad, so they are
            // cleared before Init, and the slots cannot be edited.
            if (!isSelf) (slot.isLocked, slot.configable) = (false, false);
            // A locked slot of the player's own squad is shown empty whatever the team holds
            // there. The team is read by slot index, so it has to be long enough for the highest
            // one.
            slot.Init(battleFieldType, isSelf && slot.isLocked ? null : playerData.team[slot.index], isSelf);
        }

        return this;
    }

    public void AutoConfig()
    {
        if (teamType == ArenaTeamType.Self) BattleTeamPanel.AutoConfig(battleFieldType, m_BattleMemberItems, null).Forget();
    }

    public void Challenge()
    {
        if (teamType != ArenaTeamType.Opponent || opponentIndex < 0) return;

        if (ArenaPanel.currentArenaType == ArenaType.JointTraining && parentPanel.FindSubPanel<JointTrainingPanel>() is { } training)
        {
            training.Challenge(opponentIndex).Forget();
        }

        // The challenge above is not awaited, so the panel closes while it may still be running.
        Hide();
    }

    public async Task SaveConfig()
    {
        if (teamType != ArenaTeamType.Self) return;

        // A hero that has left the roster since goes as an empty place, here and on the server alike.
        var team = DataBridge.GetBattleTeam(battleFieldType);
        for (var slot = 0; slot < team.Length; slot++)
        {
            if (DataBridge.FindCharacterByUUID(team[slot]) == null) team[slot] = null;
        }

        // The request gets its own copy of the team, so later edits to the array do not change
        // what is sent.
        var reply = await TcbUtil.CallAsync(new ArenaSaveTeamConfigRequest(ArenaType.JointTraining, [.. team]));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            // The panel stays open after a failure, so the player can try again without arranging
            // the squad anew.
            return;
        }

        HintMessagePanel.Show("阵容配置保存成功".Translate(), HintLevel.Info);
        Hide();
    }

    protected override void OnInit()
    {
        m_BattleMemberItems = [.. m_BattleMemberItemRoot.children.Select(child => child.Get<BattleMemberItem>()).OfType<BattleMemberItem>()];
        // Subscribed once for the life of the panel, so this must not move to ConfigTeam, where
        // each call would add another handler.
        foreach (var slot in m_BattleMemberItems) slot.onDataChanged += OnTeamRefresh;
    }

    protected override void OnHide()
    {
        if (!m_IsOverriding) return;

        if (ArenaPanel.currentArenaType == ArenaType.JointTraining && teamType == ArenaTeamType.Self)
        {
            // Called before the override ends, so the player's own information is refreshed while
            // this squad's bonus levels still apply.
            UIManager.FindPanel<ArenaPanel>()?.FindSubPanel<JointTrainingPanel>()?.RefreshSelfInfo();
        }

        JointTrainingPanel.EndOverrideAddition();
        m_IsOverriding = false;
    }

    /// <summary>Another player's squad shows its own team additions, not those of the player's team.</summary>
    private void OnTeamRefresh(BattleMemberItem slot)
    {
        // The slot that changed does not matter, because the additions depend on the whole team.
        // The player's own squad is read from DataBridge, since edits make the data given to
        // ConfigTeam out of date.
        if (teamType == ArenaTeamType.Self || m_PlayerData == null) m_TeamAdditionDisplay.SetTeam(DataBridge.GetBattleTeam(battleFieldType));
        else m_TeamAdditionDisplay.SetTeam(m_PlayerData.team);
    }
}
