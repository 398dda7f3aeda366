/*
 * Holds the chat's state and the ways into it from other screens. The static methods act on the
 * one live panel through s_Instance and do nothing when there is none, apart from the hints for an
 * empty share. Two properties drive the view: currentChannel refilters the list and scrolls it
 * down, expandStatus animates the window. Shares gather in m_ChatExtraData while their links stand
 * in the input, and both leave with the next line sent.
 */
using Proto;

namespace Frostline.Game;

/// <summary>The chat docked at the foot of the hub: a one-line preview, or the lines, the input and the channels.</summary>
public sealed partial class ChatPanel : UIPanelBaseWithExtra
{
    public const int MAX_MSG_COUNT = 100;
    public const int MAX_HISTORY_COUNT = 10;
    public const int MAX_SPEEK_COUNT = ChatRules.MAX_SPEEK_COUNT;
    public const float RESET_SPEEK_COUNT_TIME = ChatRules.RESET_SPEEK_COUNT_TIME;

    private const float TweenTime = 0.25f;
    /// <summary>Over the hub the open chat reaches down to the foot of the main-mission strip and hides it whole.</summary>
    private const float BaseBottom = Theme.BottomBarHeight;

    private const float BattleBottom = 220;

    /// <summary>Over a battle the closed chat's preview hangs a little below the window's foot.</summary>
    private const float BattlePreviewDrop = 25;
    private const float ContentTop = 176;

    private static ChatPanel? s_Instance;

    /// <summary>
    /// Reused for every send. OnAwake sets the sender's uid once, and Send rewrites the rest of
    /// what it uses.
    /// </summary>
    private readonly ChatMsg m_CachedMsg = new();
    private readonly ChatMsg m_SystemMsg = new();
    /// <summary>
    /// Filled by the share methods; Send serializes it into the outgoing line and then clears it,
    /// so a share travels once.
    /// </summary>
    private readonly ChatExtraData m_ChatExtraData = new();
    /// <summary>
    /// Oldest first, with the lines hidden by the channel filter included.
    /// </summary>
    private readonly Queue<MsgItemBase> m_MsgItems = new();
    private ProtobufWebSocketClient m_Client = null!;
    private UserData m_UserData = new();
    private TemplatePool<ChatMsgItem> m_LMsgItemPool = null!;
    private TemplatePool<ChatMsgItem> m_RMsgItemPool = null!;
    private TemplatePool<SystemMsgItem> m_SystemMsgItemPool = null!;
    private ChatChannel m_CurrentChannel;
    private ExpandStatus m_ExpandStatus;
    /// <summary>
    /// Counts sends on counted channels. Each one restarts the timer, so the count falls to zero
    /// only after a full RESET_SPEEK_COUNT_TIME without another.
    /// </summary>
    private int m_SpeekCount;
    private Tween? m_ResetSpeekCountTimer;

    public enum ExpandStatus
    {
        None = 0,
        Half = 1,
        Full = 2,
    }

    public static ChatPanel? instance => s_Instance;

    public override AnimationType animationType => AnimationType.None;

    public InputField input => m_InputField;

    public IEnumerable<MsgItemBase> messageItems => m_MsgItems;

    public ChannelSelector channelSelector => m_ChannelSelector;

    /// <summary>The newest line as the collapsed window shows it.</summary>
    public string previewText => m_SingleMsgLabel.plainText;

    /// <summary>
    /// Set this before switching currentChannel to Private: changing it alone does not filter the
    /// list again.
    /// </summary>
    public UserInfo? currentPrivateChatTarget { get; set; }

    public ChatChannel currentChannel
    {
        get => m_CurrentChannel;
        set
        {
            m_CurrentChannel = value;
            // Dropped before the filter runs, so a partner remains only while the private channel
            // is open.
            if (value != ChatChannel.Private) currentPrivateChatTarget = null;
            m_ChannelTitle.text = ChatMsgExtensions.Translate(value);
            FilterMessageItems();
            ScrollToBottom();
        }
    }

    public ExpandStatus expandStatus
    {
        get => m_ExpandStatus;
        set
        {
            m_ExpandStatus = value;
            // Every assignment starts the animation, even one that repeats the present value.
            Expand(value switch { ExpandStatus.Full => 1, ExpandStatus.Half => 0.5f, _ => 0 }, useTween: true);
            m_ExpandButton.node.scale = new Vector2(1, value == ExpandStatus.Full ? -1 : 1);
        }
    }

    public static void ShareEquipment(EquipmentDataBase? equipmentData)
    {
        if (equipmentData == null)
        {
            HintMessagePanel.Show("分享失败，装备信息为空");
            return;
        }

        if (s_Instance is not { } chat) return;

        // The link in the input carries only the uuid, colour and name; the full data goes along
        // here.
        chat.m_ChatExtraData.equipments.Add(equipmentData);
        chat.AppendShare(ChatMarkup.Link(ChatMarkup.EquipmentLink, equipmentData.uuid,
            RarityItem.GetRarityColor(equipmentData.rarity), equipmentData.GetName()));
    }

    public static void ShareCharacter(CharacterData? characterData)
    {
        if (characterData == null)
        {
            HintMessagePanel.Show("分享失败，角色信息为空");
            return;
        }

        if (s_Instance is not { } chat) return;

        chat.m_ChatExtraData.characters.Add(characterData);
        chat.AppendShare(ChatMarkup.Link(ChatMarkup.CharacterLink, characterData.uuid,
            RarityItem.GetRarityColor(characterData.rarity), characterData.GetName()));
    }

    /// <summary>The input, the send and the emoji work once the campaign has gone far enough.</summary>
    public static void RefreshUnlockStatus()
    {
        if (s_Instance is not { } chat) return;

        // Closes only the input side; lines still arrive and can be read while the chat is locked.
        var locked = UnlockManager.CheckIsLocked(UnlockType.Chat);
        chat.m_InputField.placeholder!.text =
            locked ? UnlockManager.GetUnlockDescription(UnlockType.Chat) : "输入聊天内容".Translate();
        chat.m_InputField.interactable = !locked;
        chat.m_SendButton.interactable = !locked;
        chat.m_EmojiButton.interactable = !locked;
    }

    /// <summary>A battle view has a taller foot than the hub, so the chat sits higher over it.</summary>
    public static void AdjustOffset(bool isInBase)
    {
        if (s_Instance is not { } chat) return;

        chat.m_Content.FillParent(0, ContentTop, 0, isInBase ? BaseBottom : BattleBottom);
        chat.m_SingleMsgItem.Anchor(Anchors.bottomRight, -Space.s, isInBase ? 0 : -BattlePreviewDrop);
    }

    public static void EnterPrivateChatMode(UserInfo target)
    {
        if (s_Instance is not { } chat) return;

        // The partner goes first, as the channel's setter filters by it at once.
        chat.currentPrivateChatTarget = target;
        chat.currentChannel = ChatChannel.Private;
        chat.m_ChannelSelector.AddPrivateChatTarget(target, autoSelect: true);
    }

    /// <summary>
    /// Flips between closed and full. A half-open chat stays half open, though its setter still
    /// runs.
    /// </summary>
    public void AutoExpand() => expandStatus = expandStatus switch
    {
        ExpandStatus.Full => ExpandStatus.None,
        ExpandStatus.None => ExpandStatus.Full,
        var half => half,
    };

    private void AppendShare(string link)
    {
        // Set without the change event, hence the explicit refresh of the send button after it.
        m_InputField.SetTextWithoutNotify(m_InputField.text + link);
        RefreshSendButton();
        if (expandStatus != ExpandStatus.None) return;

        // Reached only from a closed chat: the hub page comes up first, then the chat opens over
        // it with the link ready to send. An open chat just takes the link.
        MainViewPanel.SwitchToPage(MainViewPageType.Base);
        expandStatus = ExpandStatus.Full;
    }
}
