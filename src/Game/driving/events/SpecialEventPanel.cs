/*
 * Lists the configured special events as scrolling cells below a header card. Each show binds the
 * config rows to SpecialEventItem cells, which work out their own progress, lock and picture.
 */
namespace Frostline.Game;

/// <summary>雪狐行动: every special event in table order, the locked ones too, each with its share of opened boxes.</summary>
public sealed class SpecialEventPanel : UIPanelBase
{
    private CellSpawner<SpecialEventItem> m_ScrollView = null!;

    public IReadOnlyList<SpecialEventItem> items => m_ScrollView.cells;

    protected override void OnShow()
    {
        base.OnShow();
        // Binding at each show, not once, lets boxes opened since the last visit count in the
        // cells' progress.
        m_ScrollView.Bind(ConfigLoader.specialEventConfigs, static (cell, row) => cell.UpdateContent(row));
    }

    protected override Node Layout() =>
        FullScreen("雪狐行动".Translate(), HideSelf,
                Card(
                    Row(Space.m,
                        Picture("Driving_SnowFoxOperation", 198, 132),
                        Column(Space.xs,
                                Heading("雪狐行动".Translate()),
                                Caption("雪狐行动说明".Translate()))
                            .Grow())),
                Scroll(m_ScrollView = Cells<SpecialEventItem>(Column(Space.m).Padding(0, Space.s).Named("Events"))).Grow())
            .WithBackdrop("Backdrop_Night");
}
