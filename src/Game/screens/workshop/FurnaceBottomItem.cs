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

    protected override SceneObject Layout() =>
        Stack(
                m_Cell = Make(new ItemCellBase { size = 120 }),
                m_Block = Swatch(Theme.scrim).Size(120).Anchor(Anchors.top).node,
                m_Mark = Tag().Anchor(Anchors.top, 0, -64))
            .Tappable(() => onClick?.Invoke(index));
}
