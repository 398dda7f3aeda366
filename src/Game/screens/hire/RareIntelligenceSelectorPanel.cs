/*
 * Lets the player pick the one rare hero whose intelligence is in focus. OnShow loads the saved id
 * and the choices, and each click updates m_AttentionId, the focus card and the local record
 * together. Closing the panel sends the id to the server and then refreshes the intelligence page.
 */
namespace Frostline.Game;

/// <summary>Puts one rare hero's intelligence in focus. The choice is kept at once and sent when the selector closes.</summary>
public sealed class RareIntelligenceSelectorPanel : UISubPanelLimitedBase<HirePanel>
{
    private IntelligenceItem m_AttentionItem = null!;
    private Label m_AttentionName = null!;
    private CellSpawner<IntelligenceItem> m_Cells = null!;
    private Node m_Grid = null!;
    /// <summary>
    /// The chosen prop id, with 0 for no choice. It is the value that goes to the record and, on
    /// closing, to the server.
    /// </summary>
    private int m_AttentionId;
    private List<PropData> m_IntelligenceConfigs = [];

    public IReadOnlyList<IntelligenceItem> cells => m_Cells.cells;

    public IntelligenceItem attentionItem => m_AttentionItem;

    public string attentionName => m_AttentionName.text;

    public void OnAttentionItemClick(IntelligenceItem item)
    {
        // Clicking the focus card or the hero already chosen clears the choice; another hero
        // replaces it. With 7 in focus, a click on 7 gives 0 and a click on 9 gives 9. An empty
        // cell changes nothing.
        if (item.isTopItem || item.data?.id == m_AttentionId)
        {
            if (item.data != null) m_AttentionId = 0;
        }
        else if (item.data != null)
        {
            m_AttentionId = item.data.id;
        }

        ShowFocus(m_IntelligenceConfigs.Find(row => row.id == m_AttentionId));
        GameData.current.flags.attentionIntelligenceId = m_AttentionId;
    }

    protected override void OnInit()
    {
        // Set before any data arrives, because the cell's data setter reads this flag to decide
        // whether to show the bookmark.
        m_AttentionItem.isTopItem = true;
        m_AttentionItem.onClick = OnAttentionItemClick;
        m_Cells = Cells(m_Grid, () => Make(new IntelligenceItem(withName: true) { onClick = OnAttentionItemClick }));
    }

    protected override void OnShow()
    {
        m_AttentionId = GameData.current.flags.attentionIntelligenceId;
        // The list must be loaded before the focus is looked up in it and the cells are bound to
        // it.
        m_IntelligenceConfigs = HireRules.GetRareIntelligences();
        ShowFocus(m_AttentionId >= 1 ? m_IntelligenceConfigs.Find(row => row.id == m_AttentionId) : null);
        m_Cells.Bind(m_IntelligenceConfigs, (cell, row) => cell.data = row);
        parentPanel.GetPage<IntelligencePage>()?.Refresh();
    }

    /// <summary>
    /// The upload runs on each hide, even if the choice is unchanged, and closing does not wait for
    /// it. A refusal is only logged, and the local choice stays as it is.
    /// </summary>
    protected override void OnHide() => UploadAsync().Forget();

    private void ShowFocus(PropData? focus)
    {
        m_AttentionItem.data = focus;
        m_AttentionName.text = focus?.GetName() ?? "未选择".Translate();
        m_AttentionName.color = focus == null ? Theme.muted : RarityItem.GetRarityColor(focus.rarity);
    }

    private async Task UploadAsync()
    {
        var reply = await TcbUtil.CallAsync<int>(new ChangeAttentionIntelligenceIdRequest(m_AttentionId));
        if (!reply.succeed) Log.Warning($"改变重点关注对象失败：{reply.msg}");
        parentPanel.GetPage<IntelligencePage>()?.Refresh();
    }

    protected override SceneObject Layout() =>
        Popup("重点关注".Translate(), onClose: Hide,
            Row(Space.m, m_AttentionItem = Make<IntelligenceItem>(),
                Column(Space.xs,
                    m_AttentionName = Body().Bold(),
                    Caption("收集到特殊角色情报时，优先获得重点关注角色的情报".Translate())).Grow()),
            SectionHeader("稀有角色情报".Translate()),
            m_Grid = Flow(Space.s).Justified(Justify.Center));
}
