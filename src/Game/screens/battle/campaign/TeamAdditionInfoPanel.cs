namespace Frostline.Game;

/// <summary>Explains every type of addition at every number of members.</summary>
public sealed class TeamAdditionInfoPanel : UISubPanelBase
{
    private CellSpawner<TeamAdditionInfoItem> m_ItemSpawner = null!;

    public IReadOnlyList<TeamAdditionInfoItem> items => m_ItemSpawner.cells;

    protected override void OnInit() =>
        m_ItemSpawner.Bind(Enum.GetValues<TeamAdditionType>(), static (item, type) => item.SetData(type));

    protected override SceneObject Layout()
    {
        var list = Column(Space.s).Named("Types");
        m_ItemSpawner = Cells<TeamAdditionInfoItem>(list);
        // Wide, so that a level's line of bonus and effect wraps only where it is long, never leaving a last word alone.
        return Popup("羁绊说明".Translate(), onClose: Hide, Scroll(list).Grow()).Tall().Wide();
    }
}
