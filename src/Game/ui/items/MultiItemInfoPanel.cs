namespace Frostline.Game;

/// <summary>The popup that lists several items at once: what a prop, a manufacture or a dismissal produced.</summary>
public sealed class MultiItemInfoPanel : UIPanelBase
{
    private CellSpawner<ItemGrid> m_Items = null!;

    /// <summary>What was gained is only shown here: its cells open the info panels without their actions.</summary>
    public void SetData(IEnumerable<ItemDataBase> items) => m_Items.Bind(items, (cell, item) =>
    {
        cell.operateMode = ItemOperateMode.ShowOnly;
        cell.data = item;
    });

    protected override Node Layout() =>
        Celebration(BannerTitle("获得物品".Translate()), HideSelf,
            Scroll(m_Items = Cells<ItemGrid>(Flow(Space.xs).Justified(Justify.Center))),
            PrimaryButton("确认".Translate(), HideSelf));
}
