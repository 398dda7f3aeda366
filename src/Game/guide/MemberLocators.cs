namespace Frostline.Game;

/// <summary>Points at a cell of the roster by its place, and waits for the click on it.</summary>
public sealed class LocateMemberByIndex : ActionTask
{
    public const string DESCRIPTION = "查看队员详情";

    public int index = 1;

    private readonly List<MemberCell> m_MemberCells = [];
    private MemberPanel? m_Roster;

    protected override void OnExecute() => Run(async () =>
    {
        m_Roster = await MemberLocating.OpenRosterAsync(stopToken);
        var roster = m_Roster;
        await Wait.Until(() => roster.gridView.visibleCells.Any(), stopToken);
        m_MemberCells.Clear();
        m_MemberCells.AddRange(roster.gridView.visibleCells.Where(cell => cell.node.activeInHierarchy));
        if (m_MemberCells.Count == 0) return false;

        index = Math.Clamp(index, 0, m_MemberCells.Count - 1);
        await GuideTargets.WaitUntilSettled(m_MemberCells[index].node, stopToken);
        await MemberLocating.PointAtAsync(m_Roster, m_MemberCells[index].node, stopToken);
        return true;
    });

    protected override void OnStop() => MemberLocating.Release(m_Roster);
}

/// <summary>Points at the first member of a career, in roster order, and waits for the click on its cell.</summary>
public sealed class LocateMemberByCareer : ActionTask
{
    public Career career = Career.Assault;

    private MemberPanel? m_Roster;

    protected override void OnExecute() => Run(async () =>
    {
        m_Roster = await MemberLocating.OpenRosterAsync(stopToken);
        if (GameData.current.characterDatas.Find(member => member.career == career) is not { } member) return false;
        if (m_Roster.FindMemberCellByUuid(member.uuid) is not { } cell) return true;

        await GuideTargets.WaitUntilSettled(cell.node, stopToken);
        await MemberLocating.PointAtAsync(m_Roster, cell.node, stopToken);
        return true;
    });

    protected override void OnStop() => MemberLocating.Release(m_Roster);
}

/// <summary>What both member locators do.</summary>
internal static class MemberLocating
{
    public static async Task<MemberPanel> OpenRosterAsync(CancellationToken token)
    {
        MainViewPanel.SwitchToPage(MainViewPageType.Member);
        await Wait.Until(() => UIManager.FindPanel<MemberPanel>() is { isShow: true }, token);
        var roster = UIManager.FindPanel<MemberPanel>()!;
        await GuideTargets.WaitForPanelShowEnded(roster, token);
        return roster;
    }

    /// <summary>The roster is held still meanwhile, so that a drag cannot hand the pointed cell to another member.</summary>
    public static async Task PointAtAsync(MemberPanel roster, Node cell, CancellationToken token)
    {
        roster.SetScrollable(false);
        var mask = GuideMask.Active() ?? throw new InvalidOperationException("There is no guide mask.");
        await GuideTargets.WaitForClick(mask, cell, LocateMemberByIndex.DESCRIPTION.Translate(), token);
        Release(roster);
    }

    /// <summary>Whether the click came or the graph left, the mask goes.</summary>
    public static void Release(MemberPanel? roster)
    {
        if (roster == null) return;

        if (GuideMask.isActive) GuideMask.Deactive();
        if (!roster.isDestroyed) roster.SetScrollable(true);
    }
}
