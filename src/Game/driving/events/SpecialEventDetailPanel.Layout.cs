/*
 * Lays out the pop-up for one event: name, picture, story, reward cells and a row of four buttons.
 * The fields are assigned while the tree is built; SetEventConfig then fills the texts and cells
 * and picks which buttons show.
 */
namespace Frostline.Game;

public sealed partial class SpecialEventDetailPanel
{
    private Label m_NameLabel = null!;
    private Label m_DescLabel = null!;
    private Button m_CloseButton = null!;
    private Button m_StartButton = null!;
    private Button m_ResetButton = null!;
    /// <summary>
    /// Runs the same StartEvent as the start button. SetEventConfig never shows both, since one
    /// needs the event in progress and the other needs it not to be.
    /// </summary>
    private Button m_ContinueButton = null!;
    private CellSpawner<RewardItem> m_RewardItemSpawner = null!;

    /// <summary>The title bar's cross is always there: the bottom close button is hidden while an event waits to be continued.</summary>
    protected override Node Layout() =>
        Popup(m_NameLabel = Title(), HideSelf,
                Picture("Driving_SnowFoxOperation", 330, 220),
                m_DescLabel = Body().Named("Description"),
                SectionHeader("宝箱奖励".Translate()),
                Well(m_RewardItemSpawner = Cells(Flow(Space.s).Justified(Justify.Center).Named("Rewards"), () => RewardCell(96))),
                Actions(
                    m_CloseButton = SecondaryButton("关闭".Translate(), HideSelf).Named("CloseButton"),
                    m_ResetButton = DangerButton("重置".Translate(), ResetEvent).Named("Reset"),
                    m_StartButton = PrimaryButton("开始".Translate(), StartEvent).Named("Start"),
                    m_ContinueButton = PrimaryButton("继续".Translate(), StartEvent).Named("Continue")))
            .Wide();
}
