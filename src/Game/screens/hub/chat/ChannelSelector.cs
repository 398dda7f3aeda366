/*
 * Lets the player pick a public channel or a private chat partner from a strip that slides in
 * beside the messages. Layout creates the container and toggle group that Awake then fills with
 * one item per public channel, and Awake also prepares the pool for partner entries. All entries
 * share that one group. A selection is passed to the ChatPanel, which holds the current channel
 * and partner, while Slide moves the strip and the message area together.
 */
using Proto;

namespace Frostline.Game;

/// <summary>The channels and the private partners, sliding in beside the message list.</summary>
public sealed class ChannelSelector : View
{
    public const float TWEEN_DURATION = 0.25f;
    public const int MAX_PRIVATE_CHAT_TARGET_COUNT = 5;
    public const float Width = 120;

    private readonly List<ChannelSelectorItem> m_ChannelSelectorItems = [];
    /// <summary>
    /// Kept in the order of adding, not of use: choosing a partner again does not move the entry
    /// back in the queue.
    /// </summary>
    private readonly Queue<PrivateChatTarget> m_PrivateChatTargets = new();
    private Node m_Container = null!;
    private ToggleGroup m_ToggleGroup = null!;
    private TemplatePool<PrivateChatTarget> m_PrivateChatTargetPool = null!;
    private ChatPanel m_ChatPanel = null!;

    public bool isShow { get; private set; }

    public IEnumerable<PrivateChatTarget> privateChatTargets => m_PrivateChatTargets;

    /// <summary>The message area, which moves aside while the selector is open.</summary>
    public Node? chatContainer { get; set; }

    /// <summary>One entry's plate: a column that lights when chosen.</summary>
    public static Toggle Entry(params IEnumerable<SceneObject?> content)
    {
        var plate = Column(Space.xs, content).Justified(Justify.Center).Padding(Space.xs).Size(Width - Space.m, 104)
            .Framed("Frame_Round", Theme.raised);
        var rim = Node.With(new Box { color = Theme.gold, cornerRadius = 12, strokeWidth = 3 }, "Chosen").Fill().Active(false);
        var toggle = plate.Children(rim).Switchable();
        toggle.OnValueShown += isOn => rim.Active(isOn);
        return toggle;
    }

    public void Show()
    {
        Slide(0, Width);
        isShow = true;
        // Private chat has no item in the channel list; its entry is a partner's toggle, which is
        // left as it is.
        if (m_ChatPanel.currentChannel == ChatChannel.Private) return;

        // The System channel has no item either, so Find gives null for it and no toggle is
        // touched.
        m_ChannelSelectorItems.Find(item => item.channel == m_ChatPanel.currentChannel)?.toggle.isOn = true;
    }

    public void Hide()
    {
        Slide(-Width, 0);
        isShow = false;
    }

    public void Toggle()
    {
        if (isShow) Hide();
        else Show();
    }

    /// <summary>The entry of that partner, new or found; a sixth partner pushes out the first one added.</summary>
    public PrivateChatTarget AddPrivateChatTarget(UserInfo targetUserInfo, bool autoSelect)
    {
        var target = m_PrivateChatTargets.FirstOrDefault(entry => entry.userInfo.uid == targetUserInfo.uid);
        if (target == null)
        {
            target = m_PrivateChatTargetPool.Rent(m_Container);
            // A rented entry may have served another partner before, so its toggle, red dot and
            // listeners are reset. The toggle is turned off silently and before it joins the
            // group, so that the reset selects nothing.
            target.toggle.SetIsOnWithoutNotify(false);
            target.toggle.group = m_ToggleGroup;
            target.redDot.isShow = false;
            target.ClearListeners();
            target.onSelected += OnPrivateChatTargetSelected;
            m_PrivateChatTargets.Enqueue(target);
            // With five partners queued, a sixth makes the count 6 and the first one added is
            // dequeued. It leaves the toggle group before going back to the pool, so that an idle
            // entry has no part in the group's choice.
            if (m_PrivateChatTargets.Count > MAX_PRIVATE_CHAT_TARGET_COUNT)
            {
                var oldest = m_PrivateChatTargets.Dequeue();
                oldest.toggle.group = null;
                m_PrivateChatTargetPool.Return(oldest);
            }
        }

        // A partner found again gets the newer user data too. This has to come before the toggle
        // is turned on, because OnPrivateChatTargetSelected hands userInfo to the panel.
        target.userInfo = targetUserInfo;
        if (autoSelect)
        {
            target.toggle.isOn = true;
            Show();
        }

        return target;
    }

    protected override void Awake()
    {
        m_ChatPanel = node.GetInParents<ChatPanel>() ?? UIManager.FindPanel<ChatPanel>()!;
        foreach (var channel in Enum.GetValues<ChatChannel>().Order())
        {
            // These two get no fixed item: private chats are reached through partner entries, and
            // System cannot be chosen here.
            if (channel is ChatChannel.System or ChatChannel.Private) continue;

            var item = Make<ChannelSelectorItem>();
            m_Container.AddChild(item);
            item.toggle.group = m_ToggleGroup;
            item.channel = channel;
            item.onSelected += OnChannelSelected;
            m_ChannelSelectorItems.Add(item);
        }

        m_PrivateChatTargetPool = new TemplatePool<PrivateChatTarget>(Make<PrivateChatTarget>, node);
    }

    protected override SceneObject Layout()
    {
        m_Container = Column(Space.s).Padding(Space.xs, Space.s).Width(Width).Named("Container");
        m_ToggleGroup = m_Container.Add<ToggleGroup>();
        var root = Stack(Scroll(m_Container).Fill()).Framed("Frame_Well").Named("ChannelSelector");

        // A strip along the left edge, as tall as the message area, waiting outside it until it is opened.
        var strip = root.Anchor(Anchors.left, -Width).node;
        strip.SetAnchors(Anchors.bottomLeft, Anchors.topLeft);
        // With the anchors spread from bottom left to top left, a height of 0 means no difference
        // from the parent's height.
        strip.sizeDelta = new Vector2(Width, 0);
        return root;
    }

    private void Slide(float x, float areaX)
    {
        // A slide still under way is stopped first; otherwise a quick second tap would leave two
        // tweens pulling the strip in opposite directions.
        node.KillTweens();
        node.TweenAnchoredX(x, TWEEN_DURATION);
        if (chatContainer is not { } area) return;

        // The message area gives up its left edge rather than moving, so that the player's own lines stay in view.
        area.KillTweens();
        // The start is read from the area's present left edge, so a slide broken off halfway
        // carries on from there, towards 120 when opening and 0 when closing.
        Tweens.Value(area, () => area.offsetMin.X, left => area.FillParent(left, 0, 0, 0), areaX, TWEEN_DURATION);
    }

    private void OnChannelSelected(ChannelSelectorItem item) => m_ChatPanel.currentChannel = item.channel;

    private void OnPrivateChatTargetSelected(PrivateChatTarget target)
    {
        // The partner is set before the channel, so that by the time the panel switches to private
        // chat it already knows with whom.
        m_ChatPanel.currentPrivateChatTarget = target.userInfo;
        m_ChatPanel.currentChannel = ChatChannel.Private;
    }
}
