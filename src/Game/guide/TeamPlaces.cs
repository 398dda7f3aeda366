namespace Frostline.Game;

/// <summary>The campaign team's places as the guide sees them: which stand open and empty, and who may fill them.</summary>
internal static class TeamPlaces
{
    private const BattleFieldType Field = BattleFieldType.MainBattlefield;

    public static bool IsFree(int slot)
    {
        var team = DataBridge.GetBattleTeam(Field);
        return slot >= 0 && slot < team.Length && !BattleMemberItem.IsPlaceLocked(slot) && DataBridge.FindCharacterByUUID(team[slot]) == null;
    }

    /// <summary>Members outside the team who are no second copy of a hero in it.</summary>
    public static IEnumerable<CharacterData> Candidates()
    {
        var inTeam = DataBridge.GetBattleTeam(Field).Select(DataBridge.FindCharacterByUUID).OfType<CharacterData>().ToList();
        return GameData.current.characterDatas.Where(member => !inTeam.Contains(member) && inTeam.TrueForAll(other => other.id != member.id));
    }
}

/// <summary>
/// Points at the first member in the open member selector who can fill its place, and waits for the click on that card.
/// The list is held still meanwhile, so that a drag cannot hand the card to another member.
/// </summary>
public sealed class LocateTeamCandidate : MaskedActionTask
{
    public const string DESCRIPTION = "选一名队员补上这个位置";

    private BattleMemberSelector? m_Selector;

    protected override void OnExecute()
    {
        base.OnExecute();
        Run(async () =>
        {
            await Wait.Until(() => UIManager.FindPanel<BattleMemberSelector>() is { isShow: true }, stopToken);
            m_Selector = UIManager.FindPanel<BattleMemberSelector>()!;
            await GuideTargets.WaitForPanelShowEnded(m_Selector, stopToken);
            var cell = m_Selector.gridView.visibleCells.FirstOrDefault(item => item.canSelect && item.data is { } member && TeamPlaces.Candidates().Contains(member));
            if (cell == null) return false;

            await GuideTargets.WaitUntilSettled(cell.node, stopToken);
            m_Selector.SetScrollable(false);
            await GuideTargets.WaitForClick(RaiseMask()!, cell.node, DESCRIPTION.Translate(), stopToken);
            Release();
            return true;
        });
    }

    protected override void OnStop()
    {
        base.OnStop();
        Release();
    }

    private void Release()
    {
        ReleaseMask();
        if (m_Selector is { isDestroyed: false }) m_Selector.SetScrollable(true);
    }
}
