namespace Frostline.Game;

/// <summary>A candidate of the furnace's grid, marked by what it can be for the chosen target.</summary>
public sealed class FurnaceBottomItem : View
{
    public enum ItemState
    {
        CanPromote = 0,
        CanBeMaterial = 1,
        Normal = 2,
        BeTarget = 3,
        BeMaterial = 4,
        Block = 5,
    }

    private const float CellSize = 120;
    private const float MarkHeight = 36;

    private ItemCellBase m_Cell = null!;
    private TagLabel m_Mark = null!;
    private Node m_Block = null!;
    private ItemState? m_State;

    public int index { get; set; }

    public Action<int>? onClick { get; set; }

    public EquipmentDataBase? data
    {
        get => m_Cell.data as EquipmentDataBase;
        set => m_Cell.data = value;
    }

    public ItemState itemState
    {
        get => m_State ?? ItemState.Normal;
        set
        {
            if (m_State == value) return;

            m_State = value;
            var (text, color) = value switch
            {
                ItemState.CanPromote => ("可升星", Theme.gold),
                ItemState.CanBeMaterial => ("可作材料", Theme.ice),
                ItemState.BeTarget => ("目标", Theme.success),
                ItemState.BeMaterial => ("材料", Theme.aurora),
                _ => ("", Theme.muted),
            };
            m_Mark.node.SetActive(text.Length > 0);
            (m_Mark.text, m_Mark.color) = (text.Translate(), color);
            m_Block.SetActive(value == ItemState.Block);
        }
    }

    // The mark stands under the name, in a line of its own that every cell keeps, so that it never hides the art and the
    // rows stay even. Every name of a piece of equipment fits on one line.
    protected override SceneObject Layout() =>
        Column(0,
                Stack(
                    m_Cell = Make(new ItemCellBase { size = CellSize, nameLines = 1 }),
                    m_Block = Swatch(Theme.scrim).Size(CellSize).Anchor(Anchors.top).node),
                Stack(m_Mark = Tag().Anchor(Anchors.center)).Height(MarkHeight).AlignSelf(Align.Stretch))
            .Tappable(() => onClick?.Invoke(index));
}
