/*
 * Shows one material cell of the manufacture page. WorkshopPageManufacture makes a fixed row of
 * these cells in its layout and calls SetData when the recipe or the stock may have changed.
 * SetData remembers its last three arguments and leaves the controls alone when the same ones come
 * again.
 */
namespace Frostline.Game;

/// <summary>One material of a recipe: the item, what one piece takes of it and what the warehouse holds.</summary>
public sealed class WorkshopManufactureItem : View
{
    private ItemGrid m_Cell = null!;
    private Label m_NeedLabel = null!;
    private Label m_CountLabel = null!;
    private ItemDataBase? m_Data;
    private int m_NeedCount = -1;
    private int m_OwnCount = -1;

    public ItemDataBase? data => m_Data;

    public Label countLabel => m_CountLabel;

    public void SetData(ItemDataBase data, int needCount, int ownCount)
    {
        if (ReferenceEquals(data, m_Data) && needCount == m_NeedCount && ownCount == m_OwnCount) return;

        (m_Data, m_NeedCount, m_OwnCount) = (data, needCount, ownCount);
        m_Cell.data = data;
        m_NeedLabel.text = $"×{needCount}";
        m_CountLabel.text = "拥有".Translate() + ownCount;
        // The need is that of one piece: with 4 needed, 4 held is enough and 3 turns the label to
        // the danger colour.
        m_CountLabel.color = ownCount < needCount ? Theme.danger : Theme.success;
    }

    protected override SceneObject Layout() =>
        Column(Space.xs,
            m_Cell = Make(new ItemGrid { operateMode = ItemOperateMode.ShowOnly }),
            m_NeedLabel = Amount().Centered().OneLine(),
            m_CountLabel = Caption().Centered().OneLine()).AlignItems(Align.Center).Width(Theme.CellSize + Space.l);
}
