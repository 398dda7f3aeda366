/*
 * Shows a partner's avatar and name on a toggle and reports when it is chosen. Setting userInfo
 * fills the picture and name; switching the toggle on raises onSelected and then puts out the
 * unread dot, which ChatPanel lights when a hidden private line arrives.
 */
using Proto;

namespace Frostline.Game;

/// <summary>A partner of a private chat in the selector, with a dot while they have said something unread.</summary>
public sealed class PrivateChatTarget : View
{
    private Image m_AvatarItem = null!;
    private Label m_NameLabel = null!;
    private RedDot m_RedDot = null!;
    private UserInfo m_UserInfo = new();

    public event Action<PrivateChatTarget>? onSelected;

    public Toggle toggle { get; private set; } = null!;

    public RedDot redDot => m_RedDot;

    public UserInfo userInfo
    {
        get => m_UserInfo;
        set
        {
            m_UserInfo = value;
            m_NameLabel.text = ChatMarkup.NameToDisplay(value.username);
            // A null or empty key, or one that loads no sprite, falls back to the default avatar.
            m_AvatarItem.sprite = value.avatar is { Length: > 0 } key && Assets.TryLoad<Sprite>(key, out var found)
                ? found
                : Assets.Sprite(UserData.DEFAULT_AVATAR);
        }
    }

    public void ClearListeners() => onSelected = null;

    protected override SceneObject Layout()
    {
        toggle = ChannelSelector.Entry(
                m_AvatarItem = Picture(UserData.DEFAULT_AVATAR, 56).Named("Avatar"),
                m_NameLabel = Caption().Tinted(Theme.text).Plain().Centered().OneLine().Named("Name"))
            .Children(m_RedDot = Dot());
        toggle.OnValueChanged += isOn =>
        {
            // The toggle also reports being switched off, which must neither select the partner
            // nor clear the dot.
            if (!isOn) return;

            onSelected?.Invoke(this);
            m_RedDot.isShow = false;
        };
        return toggle.Named("PrivateChatTarget");
    }
}
