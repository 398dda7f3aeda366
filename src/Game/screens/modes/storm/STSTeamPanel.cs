/*
 * Runs the storm team popup in two modes, chosen by the argument of ConfigTeam. Null loads the
 * player's own team into editable slots with the fill and save buttons; a given team fills the
 * slots for viewing only and hides those buttons. Slot changes come back through OnTeamRefresh to
 * update the additions, and closing the popup makes the storm panel work out its strength again.
 */
namespace Frostline.Game;

/// <summary>The storm's battle team: the player's own to set and save, or another player's to look at.</summary>
public sealed partial class STSTeamPanel : UISubPanelLimitedBase<SpaceTimeStormPanel>
{
    private BattleMemberItem[] m_BattleMemberItems = [];
    /// <summary>
    /// Null while the player's own team is shown; OnTeamRefresh chooses its source by this.
    /// </summary>
    private CharacterData?[]? m_ViewedTeam;

    public IReadOnlyList<BattleMemberItem> battleMemberItems => m_BattleMemberItems;

    public TeamAdditionDisplay teamAdditionDisplay => m_TeamAdditionDisplay;

    /// <summary>No team: the player's own, to edit. A team: another player's, shown as it is.</summary>
    public STSTeamPanel ConfigTeam(CharacterData?[]? team)
    {
        m_ViewedTeam = team;
        var own = DataBridge.GetBattleTeam(BattleFieldType.SpaceTimeStorm);
        foreach (var slot in m_BattleMemberItems)
        {
            if (team == null)
            {
                slot.configable = true;
                // The own team is stored as character ids by slot index, so each is looked up
                // first; a locked slot is left empty.
                slot.Init(BattleFieldType.SpaceTimeStorm, slot.isLocked ? null : DataBridge.FindCharacterByUUID(own[slot.index]), true);
            }
            else
            {
                (slot.configable, slot.isLocked) = (false, false);
                // A team shorter than the slot row gives null for the missing places, which leaves
                // those slots empty.
                slot.Init(BattleFieldType.SpaceTimeStorm, team.ElementAtOrDefault(slot.index), false);
            }
        }

        m_AutoConfigButton.node.SetActive(team == null);
        m_SaveConfigButton.node.SetActive(team == null);
        // Must follow the assignment of m_ViewedTeam, or the additions would be those of the team
        // shown before.
        OnTeamRefresh(null);
        return this;
    }

    public void AutoConfig() => BattleTeamPanel.AutoConfig(BattleFieldType.SpaceTimeStorm, m_BattleMemberItems, null).Forget();

    public async Task SaveConfig()
    {
        var team = DataBridge.GetBattleTeam(BattleFieldType.SpaceTimeStorm);
        for (var i = 0; i < team.Length; i++)
        {
            // Ids that no longer belong to a character are emptied before the upload, so that the
            // backend gets only members that exist.
            if (DataBridge.FindCharacterByUUID(team[i]) == null) team[i] = null;
        }

        var reply = await TcbUtil.CallAsync(new UploadBattleTeamRequest(BattleFieldType.SpaceTimeStorm, team));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            // A refused save leaves the popup open with the team as set.
            return;
        }

        HintMessagePanel.Show("阵容配置保存成功".Translate());
        Hide();
    }

    /// <summary>Another player's team shows its own additions, not those of the player's team.</summary>
    public void OnTeamRefresh(BattleMemberItem? slot)
    {
        if (m_ViewedTeam is { } viewed) m_TeamAdditionDisplay.SetTeam(viewed);
        else m_TeamAdditionDisplay.SetTeam(DataBridge.GetBattleTeam(BattleFieldType.SpaceTimeStorm));
    }

    protected override void OnInit()
    {
        // ConfigTeam loops over this array, so it does nothing until OnInit has filled it.
        m_BattleMemberItems = [.. m_BattleMemberItemRoot.children.Select(child => child.Get<BattleMemberItem>()).OfType<BattleMemberItem>()];
        foreach (var slot in m_BattleMemberItems) slot.onDataChanged += OnTeamRefresh;
    }

    protected override void OnHide() => node.GetInParents<SpaceTimeStormPanel>()?.RefreshCE();
}
