/*
 * Lists the amplifications already taken in the current special event and describes the one that
 * is picked. Each showing binds the cells anew from the game data, then picks the first one or, if
 * there is none, shows the empty state. The car is held still from OnShow until OnHide.
 */
using System.Text;

namespace Frostline.Game;

/// <summary>The amplifications taken so far in the event, each with what it adds.</summary>
public sealed class AmplificationDisplayPanel : UISubPanelBase
{
    private readonly StringBuilder m_DescStringBuilder = new();
    private readonly ToggleGroup m_ToggleGroup = new();
    private CellSpawner<AmplificationItem> m_Spawner = null!;
    private Label m_DescriptionLabel = null!;

    public IReadOnlyList<AmplificationItem> amplificationItems => m_Spawner.cells;

    protected override void OnShow()
    {
        if (DrivingGameManager.car is { } car) car.isMoveable = false;
        var taken = GameData.current.specialEventData.amplifications;
        m_Spawner.Bind(taken, (cell, type) =>
        {
            cell.type = type;
            // Cleared before subscribing, so that a cell bound again on a later showing does not
            // call the handler twice.
            cell.ClearListeners();
            cell.onSelected += OnItemSelected;
            cell.toggle.group = m_ToggleGroup;
        });
        m_TakenList.SetActive(taken.Count > 0);
        m_DescriptionWell.SetActive(taken.Count > 0);
        m_Empty.SetActive(taken.Count == 0);
        // Without this return the lines below would ask for a first cell that does not exist.
        if (taken.Count == 0) return;

        // Switched on silently, so the cell raises no event of its own; the call below fills in
        // the description instead.
        m_Spawner.cells[0].toggle.SetIsOnWithoutNotify(true);
        OnItemSelected(m_Spawner.cells[0]);
    }

    protected override void OnHide()
    {
        if (DrivingGameManager.car is { } car) car.isMoveable = true;
    }

    private void OnItemSelected(AmplificationItem item) => m_DescriptionLabel.text = AmplificationPanel.Describe(item.type, m_DescStringBuilder);

    private Node m_Empty = null!;
    private Node m_TakenList = null!;
    private Node m_DescriptionWell = null!;

    protected override SceneObject Layout()
    {
        var popup = Popup("已获得增幅".Translate(), Hide,
            m_TakenList = Scroll(m_Spawner = Cells<AmplificationItem>(Flow(Space.s).Justified(Justify.Center).Named("Taken")))
                .MinHeight(AmplificationItem.Size + Space.m).node,
            m_Empty = EmptyState("尚未获得增幅".Translate()),
            m_DescriptionWell = Well(m_DescriptionLabel = Body().Centered().Named("Description")).MinHeight(120));
        popup.Add(m_ToggleGroup);
        return popup;
    }
}
