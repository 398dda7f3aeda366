/*
 * Turns each chat message into a list item and keeps the list, the preview and the unread marks in
 * step. AddMessage rents an item from the pool for its kind, fills it, queues it oldest first,
 * then lets FilterMessageItem decide whether the current channel shows it. Items the filter hides
 * stay queued, so a change of channel only has to switch nodes on and off. Expand opens and closes
 * the window in which all this is seen.
 */
using Proto;

namespace Frostline.Game;

public sealed partial class ChatPanel
{
    /// <summary>How far up from the newest line the list may be before a new line offers the way back down.</summary>
    private const float NewMessageThreshold = 100;

    /// <summary>
    /// Serves history, live lines and local notices alike. The preview takes every line, whatever
    /// channel is open, while the button and dots react only to other players' lines.
    /// </summary>
    public void AddMessage(ChatMsg chatMsg)
    {
        MsgItemBase item;
        var channel = $"[{ChatMsgExtensions.Translate(chatMsg.channel)}]";
        var text = ChatMarkup.ToDisplay(chatMsg.msg, EmojiPanel.EmojiCount);
        if (chatMsg.channel == ChatChannel.System)
        {
            item = m_SystemMsgItemPool.Rent(m_ItemContainer);
            m_SingleMsgLabel.text = $"{channel}<#{SystemMsgItem.SYSTEM_MSG_COLOR.ToHex()}>{Markup.Escape(chatMsg.msg)}</color>";
        }
        else
        {
            var isSelf = chatMsg.IsSelf();
            var line = (isSelf ? m_RMsgItemPool : m_LMsgItemPool).Rent(m_ItemContainer);
            // ReturnToPool reads this flag to choose the pool, so it must agree with the pool the
            // item was rented from.
            line.isSelf = isSelf;
            item = line;
            if (isSelf)
            {
                ScrollToBottom();
                m_NewMsgButton.node.SetActive(false);
            }

            // A name is whatever its player chose, so none of its tags may take effect, nor show.
            var nameColor = isSelf ? ChatMsgItem.SELF_NAME_COLOR : ChatMsgItem.OTHER_NAME_COLOR;
            var name = Markup.Escape(ChatMarkup.NameToDisplay(chatMsg.user?.username ?? ""));
            m_SingleMsgLabel.text = $"{channel}<#{nameColor.ToHex()}>{name}</color>:{text}";
        }

        item.msg = chatMsg;
        item.node.BringToFront();
        m_MsgItems.Enqueue(item);
        // One line in, at most one out: with 100 held, the 101st sends the oldest back to its
        // pool.
        if (m_MsgItems.Count > MAX_MSG_COUNT) ReturnToPool(m_MsgItems.Dequeue());

        var isShown = FilterMessageItem(item);
        RefreshEmptyHint();
        if (chatMsg.channel == ChatChannel.System || (item is ChatMsgItem { isSelf: true })) return;

        if (isShown)
        {
            if (IsScrolledUp()) m_NewMsgButton.node.SetActive(true);
        }
        else if (chatMsg.channel == ChatChannel.Private)
        {
            // Only another player's line is unseen news: the echo of one's own is not a partner calling.
            if (!m_ChannelSelector.isShow) m_ChannelRedDot.isShow = true;
            // A private line that gets this far comes from another player and must carry its user,
            // who becomes the partner in the selector.
            m_ChannelSelector.AddPrivateChatTarget(chatMsg.user!, autoSelect: false).redDot.isShow = true;
        }
    }

    /// <summary>A notice of the chat itself, such as a lost connection. All of them share one message.</summary>
    public void AddSystemMessage(string message)
    {
        (m_SystemMsg.msg, m_SystemMsg.channel) = (message, ChatChannel.System);
        // Earlier notices hold this same object, yet the filter still places them rightly because
        // its channel stays System.
        AddMessage(m_SystemMsg);
    }

    /// <summary>
    /// The public channels show everything but private lines, notices included. A private chat
    /// needs both tests: one's own line matches by targetUid, the partner's by the sender's uid.
    /// With no partner chosen, nothing matches.
    /// </summary>
    public bool FilterMessageItem(MsgItemBase msgItem)
    {
        var line = msgItem.msg;
        var isShown = currentChannel switch
        {
            ChatChannel.Global or ChatChannel.Local => line.channel != ChatChannel.Private,
            ChatChannel.System => line.channel == ChatChannel.System,
            _ => line.channel == ChatChannel.Private && currentPrivateChatTarget is { } partner
                && (line.targetUid == partner.uid || line.user?.uid == partner.uid),
        };
        msgItem.node.SetActive(isShown);
        return isShown;
    }

    public void FilterMessageItems()
    {
        foreach (var item in m_MsgItems) FilterMessageItem(item);
        RefreshEmptyHint();
    }

    /// <summary>A channel with no line yet says so, and what would fill it.</summary>
    private void RefreshEmptyHint()
    {
        // Reads what FilterMessageItem left on each node, so the filter has to run first.
        var isEmpty = !m_MsgItems.Any(item => item.node.activeSelf);
        m_EmptyHint.SetActive(isEmpty);
        if (!isEmpty) return;

        m_EmptyReason.text = currentChannel switch
        {
            ChatChannel.System => "暂时没有系统通知".Translate(),
            ChatChannel.Private when currentPrivateChatTarget == null => "在频道列表里选一位指挥官，就能和他私聊".Translate(),
            ChatChannel.Private => "还没有和这位指挥官说过话，打个招呼吧".Translate(),
            _ => "频道里还很安静，说句话打个招呼吧".Translate(),
        };
    }

    private void ReturnToPool(MsgItemBase item)
    {
        switch (item)
        {
            case SystemMsgItem notice:
                m_SystemMsgItemPool.Return(notice);
                break;
            case ChatMsgItem { isSelf: true } own:
                m_RMsgItemPool.Return(own);
                break;
            case ChatMsgItem other:
                m_LMsgItemPool.Return(other);
                break;
        }
    }

    /// <summary>
    /// The offset grows towards the range as the list nears its foot: with a range of 500, an
    /// offset of 350 leaves 150 and counts as scrolled up, 400 leaves exactly 100 and does not.
    /// </summary>
    private bool IsScrolledUp() => m_ScrollView.range.Y - m_ScrollView.offset.Y > NewMessageThreshold;

    private void ScrollToBottom()
    {
        m_ScrollView.KillTweens();
        m_ScrollView.TweenNormalizedPosition(Vector2.Zero, TweenTime);
    }

    /// <summary>
    /// The rate is the share of the content's height to reveal, so 0.5 of a height of 800 opens
    /// 400, and 0 closes.
    /// </summary>
    public void Expand(float rate, bool useTween)
    {
        if (rate != 0) node.BringToFront();
        else node.SendToBack();
        MainViewPanel.RefreshGuideLayer();
        MainViewPanel.CoverSideColumns(rate != 0);

        var duration = useTween ? TweenTime : 0;
        // A close still running must stop here, or its completion would switch m_MessageRoot off
        // after the chat had been reopened.
        m_Reveal.KillTweens();
        m_SingleMsgItem.KillTweens();
        if (rate != 0)
        {
            m_MessageRoot.SetActive(true);
            Tweens.Value(m_Reveal, () => m_Reveal.sizeDelta.Y, RevealTo, rate * m_Content.height, duration).Unscaled();
            m_SingleMsgItem.TweenScale(new Vector2(1, 0), duration).Unscaled();
            return;
        }

        if (m_EmojiPanel.isShow) m_EmojiPanel.Hide();
        // The lines stay active until the window has shrunk to nothing, so they remain visible
        // while it closes.
        Tweens.Value(m_Reveal, () => m_Reveal.sizeDelta.Y, RevealTo, 0, duration).Unscaled()
            .OnComplete(() => m_MessageRoot.SetActive(false));
        m_SingleMsgItem.TweenScale(Vector2.One, duration).Unscaled();
    }

    private void RevealTo(float height) => m_Reveal.sizeDelta = m_Reveal.sizeDelta with { Y = height };
}
