namespace Frostline.Game;

public sealed partial class BattleMemberItem
{
    public const float Width = 208;
    public const float Height = 296;

    private MemberDetailItem m_DetailItem = null!;
    private Node m_AddIcon = null!;
    private Label m_UnLockLabel = null!;

    public MemberDetailItem detailItem => m_DetailItem;

    protected override SceneObject Layout() =>
        Stack(
                Picture("Team_Plinth", Width - Space.xl, 64).Anchor(Anchors.bottom, 0, 100),
                m_DetailItem = Make(new MemberDetailItem(Width, Height)).Fill(),
                m_AddIcon = Column(Space.s, Picture("Mark_Add", 88), Caption("添加队员".Translate()).Tinted(Theme.ice))
                    .AlignItems(Align.Center).At(0, 12).Named("Add").node,
                LockOverlay(m_UnLockLabel = Caption().Tinted(Theme.text).Lines(2).MaxWidth(Width - Space.l)))
            .Size(Width, Height).Framed("Frame_Card");
}
