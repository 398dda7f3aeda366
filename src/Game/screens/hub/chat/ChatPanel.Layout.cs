/*
 * Builds the chat panel's widgets and handles its simple button taps. Layout makes two views of
 * the chat: a small preview of the newest line and the full message root, which sits in a masked
 * container that starts with no height. The channel selector and the message area share one masked
 * body, where the selector moves the area's left edge as it slides. The fields assigned here are
 * what the rest of the class works with, so Layout has to run before any of them is used.
 */
using Proto;

namespace Frostline.Game;

public sealed partial class ChatPanel
{
    private const float PreviewWidth = 264;
    private const float PreviewHeight = 80;

    private Node m_Content = null!;
    private Node m_Reveal = null!;
    private Node m_MessageRoot = null!;
    private Node m_ChatArea = null!;
    private Button m_ExpandButton = null!;
    private Node m_SingleMsgItem = null!;
    private Label m_SingleMsgLabel = null!;
    private Label m_ChannelTitle = null!;
    private InputField m_InputField = null!;
    private Button m_ChannelButton = null!;
    private RedDot m_ChannelRedDot = null!;
    private Button m_EmojiButton = null!;
    private Button m_SendButton = null!;
    private ScrollView m_ScrollView = null!;
    private Node m_ItemContainer = null!;
    private Button m_NewMsgButton = null!;
    private Node m_EmptyHint = null!;
    private Label m_EmptyReason = null!;
    private ChannelSelector m_ChannelSelector = null!;
    private EmojiPanel m_EmojiPanel = null!;

    protected override Node Layout()
    {
        m_ChatArea = Stack(
                m_ScrollView = Scroll(m_ItemContainer = Column(Space.s).Padding(Space.s, Space.m).Named("Items")).Fill()
                    .Named("Messages"),
                m_EmptyHint = EmptyState("").Fill(),
                m_NewMsgButton = SecondaryButton("新消息".Translate(), OnNewMsgButtonClick).Small().WithGlyph(Glyphs.ChevronDown)
                    .Anchor(Anchors.bottom, 0, Space.s).Named("NewMessages"))
            .Fill().Named("ChatArea");
        // Single throws unless the empty state holds exactly one label, so adding another label to
        // EmptyState would break this line.
        m_EmptyReason = m_EmptyHint.GetAllInChildren<Label>().Single();
        m_ChannelSelector = Make<ChannelSelector>();
        // The selector narrows this area while it is open; without the reference it would slide in
        // over the messages and leave their width unchanged.
        m_ChannelSelector.chatContainer = m_ChatArea;

        m_MessageRoot = Column(Space.s,
                Row(Space.s,
                        m_ChannelButton = IconButton(Glyphs.ForumOutline, OnChannelButtonClick, 64).Named("Channels")
                            .WithRedDot(out m_ChannelRedDot),
                        m_ChannelTitle = Heading().OneLine().Named("ChannelTitle"),
                        Spacer(),
                        m_ExpandButton = IconButton(Glyphs.ChevronUp, AutoExpand, 64).Named("Expand"))
                    .Padding(Space.m, Space.s, Space.m, 0).Height(80),
                Stack(m_ChannelSelector, m_ChatArea).Grow().Having(new Mask()).Framed("Frame_Well").Margin(Space.s, 0)
                    .Named("Body"),
                Row(Space.s,
                        m_EmojiButton = IconButton(Glyphs.EmoticonHappyOutline, OnEmojiButtonClick, 72).Named("Emoji"),
                        (m_InputField = TextInput("输入聊天内容".Translate(), characterLimit: ChatRules.MAX_LINE_LENGTH)).Named("ChatInput").Grow(),
                        m_SendButton = PrimaryButton("发送".Translate(), OnSendButtonClick).Small().Named("Send"))
                    .Padding(Space.m, 0, Space.m, Space.m))
            .Fill().Named("MessageRoot");
        // Submitting from the keyboard takes the same path as the send button, so both follow the
        // same checks.
        m_InputField.OnSubmit += _ => OnSendButtonClick();
        m_InputField.OnValueChanged += _ => RefreshSendButton();
        // The handler above runs on changes, so the button's first state, for a field nobody has
        // typed in, is set here. Both the field and the button must exist by now.
        RefreshSendButton();
        // Shares and emoji are stored in the text as tags; this makes the field draw them as a
        // chat line would and treat a share as one piece.
        m_InputField.markup = new ChatInputMarkup();

        m_Reveal = Stack(m_MessageRoot).Framed("Frame_Card").Having(new Mask()).Blocking().DockBottom().Named("Reveal");
        // Starts closed: at height 0 the mask hides the whole message root. Only Y is replaced, so
        // the width that docking gave stays.
        m_Reveal.sizeDelta = m_Reveal.sizeDelta with { Y = 0 };

        m_SingleMsgItem = Row(Space.s,
                Glyph(Glyphs.ChatProcessingOutline, 40).Tinted(Theme.ice),
                m_SingleMsgLabel = Caption().Tinted(Theme.text).OneLine().Grow().Named("Preview"),
                Glyph(Glyphs.ChevronUp, 32).Tinted(Theme.muted))
            .Padding(Space.m, 0, Space.m, 0).Size(PreviewWidth, PreviewHeight).Framed("Frame_Strip").Blocking()
            .Anchor(Anchors.bottomRight, -Space.s).Named("SingleMsg");
        // The preview strip opens the chat through AutoExpand, the same handler the expand button
        // uses.
        m_SingleMsgItem.Tappable(AutoExpand);

        // A glimpse of the newest line, on one line: a long one simply trails off, and its channel tag, which two lines
        // could part between its characters, always reads whole at the front.
        m_SingleMsgLabel.overflow = TextOverflow.Ellipsis;

        // The container and the preview are siblings, so the preview lies outside the mask and
        // still shows while the container's height is 0.
        m_Content = new Node("Content").Children(m_Reveal, m_SingleMsgItem).Fill(0, ContentTop, 0, BaseBottom);
        return new Node("Chat").Children(m_Content).Fill()
            .WithSubPanels(m_EmojiPanel = Make<EmojiPanel>());
    }

    private void OnChannelButtonClick()
    {
        // The dot is cleared on any tap, whether it opens the selector or closes it.
        m_ChannelRedDot.isShow = false;
        m_ChannelSelector.Toggle();
    }

    private void OnEmojiButtonClick()
    {
        if (m_EmojiPanel.isShow) m_EmojiPanel.Hide();
        else m_EmojiPanel.Show();
    }

    private void OnNewMsgButtonClick()
    {
        ScrollToBottom();
        // The button goes once the list has been sent to the bottom, where the new lines it
        // announced are.
        m_NewMsgButton.node.SetActive(false);
    }
}
