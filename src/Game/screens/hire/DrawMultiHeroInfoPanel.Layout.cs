/*
 * Builds the result window for a batch of hired heroes and animates its opening. Layout sets up
 * the frame with only the fragment cell in it, and OnAwake attaches the spawner to that same
 * container, through which SetData binds one portrait per hero. PlayReveal has to come after that
 * binding, since it animates the cells the spawner then holds.
 */
namespace Frostline.Game;

public sealed partial class DrawMultiHeroInfoPanel
{
    private const float CellSize = 120;

    private CellSpawner<HeroPortrait> m_HeroCellSpawner = null!;
    private ItemGrid m_FragmentItem = null!;
    private Node m_Cells = null!;
    private Image m_Rays = null!;

    public Button confirmButton { get; private set; } = null!;

    /// <summary>
    /// The flow's width is exactly five cells plus the four gaps between them.
    /// </summary>
    protected override Node Layout() =>
        Celebration(BannerTitle("招募成功".Translate()), null,
            Stack(
                (m_Rays = Rays(Theme.gold.WithAlpha(0.3f), 640)).At(0, 0),
                m_Cells = Flow(Space.s,
                        (m_FragmentItem = Make(new ItemGrid { size = CellSize, operateMode = ItemOperateMode.ShowOnly }))
                            .Named("Fragment"))
                    .Justified(Justify.Center).Width(5 * CellSize + 4 * Space.s)),
            Caption("关闭后，新队员将加入队伍".Translate()).Centered(),
            Actions(confirmButton = PrimaryButton("确认".Translate(), HideSelf).Named("Confirm")));

    protected override void OnAwake() => m_HeroCellSpawner = Cells(m_Cells, () => Make(new HeroPortrait(CellSize)));

    /// <summary>The cells drop in one after another, and the light takes the best rarity's colour.</summary>
    private void PlayReveal(int bestRarity)
    {
        m_Rays.color = RarityItem.GetRarityColor(bestRarity).WithAlpha(0.4f);
        m_Rays.node.KillTweens();
        m_Rays.node.TweenRotation(360, 24).Eased(Ease.Linear).Looped();
        var cells = m_HeroCellSpawner.cells;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i].node;
            cell.KillTweens();
            // Shrunk right away, or a later cell would stand at full size until its delay ran out:
            // the tenth (i = 9) waits 0.54 s and is grown at 0.84 s.
            cell.scale = new Vector2(0);
            cell.TweenScale(1, 0.3f).Eased(Ease.OutBack).Delayed(0.06f * i);
        }
    }
}
