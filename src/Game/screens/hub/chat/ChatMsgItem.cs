/*
 * Draws one player's chat line and answers taps on its links and avatar. The constructor's side
 * fixes the layout, while isSelf and msg are assigned afterwards and fill it in. Assigning msg
 * also reads the shared equipment and heroes into m_ExtraData, and OpenLink looks a tapped link up
 * there and opens a panel to view it. A tap on the avatar opens a commander profile, fetched from
 * the server when the line is another player's.
 */
using Newtonsoft.Json;
using Proto;

namespace Frostline.Game;

/// <summary>A player's line: avatar, name and a bubble, on the left for others and on the right for one's own.</summary>
public sealed class ChatMsgItem(bool isRightHand) : MsgItemBase
{
    public static readonly Color SELF_NAME_COLOR = Color.FromBytes(255, 255, 128);
    public static readonly Color OTHER_NAME_COLOR = Color.FromBytes(255, 255, 255);

    private const float AvatarSize = 72;
    private const float BubbleWidth = 440;

    private Label m_NameLabel = null!;
    private Image m_AvatarIcon = null!;
    private Button m_AvatarButton = null!;
    /// <summary>
    /// Set apart from isRightHand: the side shapes the row once, while this flag picks the name's
    /// colour and which profile the avatar opens.
    /// </summary>
    private bool m_IsSelf;
    private ChatExtraData? m_ExtraData;

    public bool isSelf
    {
        get => m_IsSelf;
        set
        {
            m_IsSelf = value;
            m_NameLabel.color = value ? SELF_NAME_COLOR : OTHER_NAME_COLOR;
        }
    }

    public ChatExtraData? extraData => m_ExtraData;

    public Button avatarButton => m_AvatarButton;

    public override ChatMsg msg
    {
        get => base.msg;
        set
        {
            base.msg = value;
            m_NameLabel.text = ChatMarkup.NameToDisplay(value.user?.username ?? "");
            // A missing or empty key, or one that loads no sprite, falls back to the default
            // avatar.
            var avatar = value.user?.avatar is { Length: > 0 } key && Assets.TryLoad<Sprite>(key, out var found)
                ? found
                : Assets.Sprite(UserData.DEFAULT_AVATAR);
            m_AvatarIcon.sprite = avatar;
            // Cleared before anything else is read, so that a row given a new message cannot open
            // the shares of its previous one. A line without extra data stops at the next check
            // and its links open nothing.
            m_ExtraData = null;
            if (value.extraData.Length == 0) return;

            try
            {
                m_ExtraData = GameJson.Deserialize<ChatExtraData>(value.extraData);
            }
            catch (JsonException exception)
            {
                Log.Warning($"聊天消息附带的分享数据无法读取：{exception.Message}");
            }

            // Another player's data may be anything: a line whose shares cannot be read shows its links as plain text.
            if (m_ExtraData is not { equipments: not null, characters: not null } extra
                || extra.equipments.Contains(null!) || extra.characters.Contains(null!))
            {
                // Reached when parsing failed, when the JSON was a bare null, or when a list is
                // null or holds a null entry. Dropping the whole record spares FindEquipment and
                // FindCharacter from meeting nulls in the lists.
                m_ExtraData = null;
                m_ContentLabel.text = ChatMarkup.ToDisplay(value.msg, EmojiPanel.EmojiCount, withLinks: false);
            }
        }
    }

    /// <summary>Opens what a tapped link shares: only what the line carries, and only records the tables know.</summary>
    public void OpenLink(string? linkId)
    {
        // Three cases end here: no link under the tap, an id ParseLinkId rejects, and a line
        // without shares. An id such as "1_ab-7" passes as kind 1, equipment, with uuid "ab-7".
        if (linkId == null || ChatMarkup.ParseLinkId(linkId) is not var (kind, uuid) || m_ExtraData is not { } extra) return;

        // The kind picks the list that is searched, so an equipment link carrying a hero's uuid
        // finds nothing and opens nothing.
        if (kind == ChatMarkup.EquipmentLink && extra.FindEquipment(uuid) is { } equipment)
        {
            ShowEquipmentAsync(equipment).Forget();
        }
        else if (kind == ChatMarkup.CharacterLink && extra.FindCharacter(uuid) is { } hero)
        {
            ShowCharacterAsync(hero).Forget();
        }
    }

    protected override SceneObject Layout()
    {
        var bubble = Stack(m_ContentLabel = Body().FontSize(24).LineHeight(1.3f).Named("Content"))
            .Padding(Space.m, Space.s, Space.m, Space.s + 2).MaxWidth(BubbleWidth)
            .Framed("Frame_Round", isRightHand ? Color.Hex("#2B5C8F") : Theme.raised)
            .AlignSelf(isRightHand ? Align.End : Align.Start).Named("Bubble");
        var link = bubble.node.Add<PointerListener>();
        // A bubble with one short word can be smaller than a finger needs, so the area that takes
        // taps has a minimum size of its own.
        bubble.node.Require<HitArea>().minSize = Theme.TargetSize;
        link.OnClick += pointer => OpenLink(m_ContentLabel.LinkAt(pointer.position));

        m_AvatarButton = Stack(m_AvatarIcon = Picture(UserData.DEFAULT_AVATAR, AvatarSize).Named("Avatar"))
            .Size(AvatarSize).Framed("Cell_Frame").Tappable(OnAvatarClickAsync).Named("AvatarButton");
        var words = Column(Space.xs,
                m_NameLabel = Caption().Plain().OneLine().AlignSelf(isRightHand ? Align.End : Align.Start).Named("Name"),
                bubble)
            .Grow();
        var row = isRightHand ? Row(Space.s, words, m_AvatarButton) : Row(Space.s, m_AvatarButton, words);
        return row.AlignItems(Align.Start).Padding(Space.s, Space.xs).Named(isRightHand ? "RMsgItem" : "LMsgItem");
    }

    private static async Task ShowEquipmentAsync(EquipmentDataBase equipment)
    {
        if (await UIManager.ShowAsync<EquipmentInfoPanel>() is not { } panel) return;

        // The item comes from the chat line and not from the player's own bag, so the panel opens
        // for viewing, with its share button hidden.
        panel.SetShareButtonActive(false).SetData(equipment, ItemOperateMode.ShowOnly);
    }

    /// <summary>A shared hero belongs to the sender: it may be looked at, never changed.</summary>
    private static async Task ShowCharacterAsync(CharacterData hero)
    {
        if (await UIManager.ShowAsync<CharacterInfoPanel>() is { } panel) panel.SetData(hero, null, isViewMode: true);
    }

    /// <summary>One's own face opens one's own profile; another player's is fetched first.</summary>
    private async Task OnAvatarClickAsync()
    {
        if (m_IsSelf)
        {
            await UIManager.ShowAsync<CommanderPanel>();
            return;
        }

        // Without a sender's uid there is nobody to fetch. The sender is held in a local from here
        // on, so the profile matches the player tapped even if the row is given another message
        // during the call.
        if (m_Msg.user is not { uid.Length: > 0 } sender) return;

        var reply = await TcbUtil.CallAsync<GameData>(new FetchGameDataRequest(targetUid: sender.uid));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return;
        }

        if (reply.data is not { } record) return;

        if (await UIManager.ShowAsync<CommanderPanel>() is { } profile) profile.SetOtherCommanderData(sender, record);
    }
}
