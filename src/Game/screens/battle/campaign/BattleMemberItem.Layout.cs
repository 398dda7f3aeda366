namespace Frostline.Game;

public sealed partial class BattleMemberItem
{
    public const float Width = 208;
    public const float Height = 296;

    /// <summary>The size of a place in a popup that has to show six of them beside something else.</summary>
    public const float CompactWidth = 192;

    public const float CompactHeight = 208;

    private const float AddDiscY = 30;
    private const float AddCaptionY = -74;
    private const float PlinthY = 116;

    private MemberDetailItem m_DetailItem = null!;
    private Node m_AddIcon = null!;
    private Label m_UnLockLabel = null!;

    public MemberDetailItem detailItem => m_DetailItem;

    protected override SceneObject Layout()
    {
        // A smaller place draws its figure, plinth and disc smaller; its words keep their size.
        var fit = Math.Min(1, m_Height / Height);
        return Stack(
                Picture("Team_Plinth", m_Width - Space.xl, 64 * fit).Anchor(Anchors.bottom, 0, PlinthY * fit),
                m_DetailItem = Make(new MemberDetailItem(m_Width, m_Height)).Fill(),
                // The disc stands on the plinth and its caption below it, clear of the plinth's rim.
                m_AddIcon = Stack(
                        Picture("Mark_Add", 88 * fit).At(0, AddDiscY * fit),
                        Caption("添加队员".Translate()).Tinted(Theme.ice).At(0, AddCaptionY * fit))
                    .Fill().Named("Add").node,
                LockOverlay(m_UnLockLabel = Caption().Tinted(Theme.text).Lines(2).MaxWidth(m_Width - Space.l)))
            .Size(m_Width, m_Height).Framed("Frame_Card");
    }
}
