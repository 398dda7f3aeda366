namespace Frostline.Game;

public sealed partial class RechargeRebatePanel
{
    private const float LIST_HEIGHT = 760;

    private Label m_CurrentLabel = null!;
    private ScrollView m_ScrollView = null!;
    private CellSpawner<RechargeRebateItem> m_Spawner = null!;
    /// <summary>Lit while any card's dot is; it has no mark of its own, the tab and the entry show it.</summary>
    private RedDot m_RedDot = null!;

    protected override SceneObject Layout() =>
        Popup("充值返利".Translate(), Hide,
                Pill(Picture("Icon_雪狐徽章", 36), m_CurrentLabel = Body().Bold().OneLine()).AlignSelf(Align.Center),
                Caption("充值返利说明".Translate()).Centered(),
                (m_ScrollView = Scroll((m_Spawner = Cells<RechargeRebateItem>(Column(Space.s))).node.Padding(Space.xs)))
                    .Height(LIST_HEIGHT))
            .Children(m_RedDot = new Node("CardDots").Add(new RedDot()));
}
