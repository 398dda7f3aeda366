namespace Frostline.Game;

public sealed partial class BattleMemberItem
{
    public const float Width = 208;
    public const float Height = 296;

    private const float AddDiscY = 30;
    private const float AddCaptionY = -74;

    private MemberDetailItem m_DetailItem = null!;
    private Node m_AddIcon = null!;
    private Label m_UnLockLabel = null!;

    public MemberDetailItem detailItem => m_DetailItem;

    protected override SceneObject Layout() =>
        Stack(
                Picture("Team_Plinth", Width - Space.xl, 64).Anchor(Anchors.bottom, 0, 100),
                m_DetailItem = Make(new MemberDetailItem(Width, Height)).Fill(),
                // The disc stands on the plinth and its caption below it, clear of the plinth's rim.
                m_AddIcon = Stack(Picture("Mark_Add", 88).At(0, AddDiscY), Caption("添加队员".Translate()).Tinted(Theme.ice).At(0, AddCaptionY))
                    .Fill().Named("Add").node,
                LockOverlay(m_UnLockLabel = Caption().Tinted(Theme.text).Lines(2).MaxWidth(Width - Space.l)))
            .Size(Width, Height).Framed("Frame_Card");
}
