using Proto;

namespace Frostline.Game;

/// <summary>A notice of the chat itself, centred in the list.</summary>
public sealed class SystemMsgItem : MsgItemBase
{
    public static readonly Color SYSTEM_MSG_COLOR = Color.FromBytes(185, 73, 71);

    /// <summary>Each notice keeps the words it was given, though all share one message.</summary>
    public override ChatMsg msg
    {
        get => m_Msg;
        set
        {
            m_Msg = value;
            m_ContentLabel.text = Markup.Escape(value.msg);
        }
    }

    protected override SceneObject Layout() =>
        CenteredRow(Space.s,
                Glyph(Glyphs.BullhornOutline, 28).Tinted(Theme.danger),
                m_ContentLabel = Caption().Tinted(Color.Hex("#FFB4A8")).Named("Content"))
            .Padding(Space.l, Space.xs, Space.l, Space.xs + 2).Framed("Frame_Pill").AlignSelf(Align.Center)
            .Named("SystemMsgItem");
}
