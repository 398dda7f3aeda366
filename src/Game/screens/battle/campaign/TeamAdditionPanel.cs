/*
 * Lists a team's additions with their effects and opens the sub panel that explains all types.
 * SetTeamAdditionDict fills it and must follow ShowAsync, since the list and the hint it writes to
 * are made in Layout. ShowInfoAsync does both and then goes straight on to the explanation.
 */
namespace Frostline.Game;

/// <summary>Details the additions that a team has, and hosts the explanation of all of them.</summary>
public sealed partial class TeamAdditionPanel : UIPanelBaseWithExtra
{
    private readonly Dictionary<TeamAdditionType, int> m_TeamAdditionDict = [];
    private CellSpawner<TeamAdditionDetailItem> m_ItemSpawner = null!;

    public IReadOnlyDictionary<TeamAdditionType, int> teamAdditionDict => m_TeamAdditionDict;

    private Node m_EmptyHint = null!;

    /// <summary>Opens the explanation of every type, above the detail of a team's additions.</summary>
    public static async Task ShowInfoAsync(IReadOnlyDictionary<TeamAdditionType, int> additionDict)
    {
        // ShowAsync can yield no panel, in which case there is nothing to fill.
        if (await UIManager.ShowAsync<TeamAdditionPanel>() is not { } panel) return;

        panel.SetTeamAdditionDict(additionDict).ShowSubPanel<TeamAdditionInfoPanel>();
    }

    public TeamAdditionPanel SetTeamAdditionDict(IReadOnlyDictionary<TeamAdditionType, int> additionDict)
    {
        // The entries are copied, so later changes to the caller's dictionary do not reach the
        // panel. Passing in this panel's own teamAdditionDict would empty it before the copy.
        m_TeamAdditionDict.Clear();
        foreach (var (type, level) in additionDict) m_TeamAdditionDict[type] = level;
        m_ItemSpawner.Bind(m_TeamAdditionDict, static (item, entry) => item.SetData(entry.Key, entry.Value));
        m_EmptyHint.SetActive(m_TeamAdditionDict.Count == 0);
        return this;
    }

    protected override Node Layout()
    {
        var list = Column(Space.s).Named("Additions");
        m_ItemSpawner = Cells<TeamAdditionDetailItem>(list);
        return Popup("队伍羁绊".Translate(), onClose: HideSelf,
                Scroll(list).MaxHeight(720),
                m_EmptyHint = EmptyState("五星以上同类性格队员达到两名即可激活羁绊".Translate()),
                SecondaryButton("羁绊说明".Translate(), () => ShowSubPanel<TeamAdditionInfoPanel>()).WithGlyph(Glyphs.Information))
            .WithSubPanels(Make<TeamAdditionInfoPanel>());
    }
}
