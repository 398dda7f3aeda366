/*
 * Lets the player pick an avatar and sends the choice to the server on confirmation. FillAsync
 * makes one cell per picture a frame after OnInit, so the first OnShow can come before the cells
 * exist; two flags settle which of them selects the current avatar. Tapping a cell merely moves
 * currentAvatarItem, and ConfirmAsync sends whatever that holds.
 */
namespace Frostline.Game;

/// <summary>The avatars to choose from, one of which is the commander's.</summary>
public sealed class ChangeAvatarPanel : UISubPanelBase
{
    /// <summary>The folder of the avatars' pictures.</summary>
    public const string AVATAR_KEY = "Avatar";

    private readonly ToggleGroup m_ToggleGroup = new();
    private readonly List<AvatarItem> m_AvatarItems = [];
    private CellSpawner<AvatarItem> m_AvatarItemSpawner = null!;
    private Button m_ConfirmButton = null!;
    private bool m_IsFilled;
    /// <summary>
    /// Set by an OnShow that came before the cells; FillAsync then makes the selection in its
    /// place.
    /// </summary>
    private bool m_SelectWhenFilled;

    public AvatarItem? currentAvatarItem { get; private set; }

    public IReadOnlyList<AvatarItem> avatarItems => m_AvatarItems;

    public Button confirmButton => m_ConfirmButton;

    protected override SceneObject Layout() =>
        Popup("更换头像".Translate(), Hide,
            Body("选一位科考队员作为你的头像".Translate()).Tinted(Theme.muted).Centered(),
            m_AvatarItemSpawner = Cells<AvatarItem>(Grid(4, Space.m).Having(m_ToggleGroup).AlignSelf(Align.Center)),
            Actions(m_ConfirmButton = PrimaryButton("确认".Translate(), ConfirmAsync)));

    protected override void OnInit() => FillAsync().Forget();

    protected override void OnShow()
    {
        // The list may still be on its way at the first show; it makes the choice itself once it is there.
        if (m_IsFilled) SelectCurrent();
        else m_SelectWhenFilled = true;
    }

    private async Task FillAsync()
    {
        await Wait.NextFrame(destroyToken);
        // Ordinal order keeps the grid the same whatever the device's language.
        var keys = Assets.List<Sprite>(AVATAR_KEY).Order(StringComparer.Ordinal).ToList();
        m_AvatarItemSpawner.Bind(keys, (item, key) =>
        {
            item.avatar = key;
            item.node.name = key;
            item.toggle.group = m_ToggleGroup;
            item.onSelected += selected => currentAvatarItem = selected;
        });
        m_AvatarItems.AddRange(m_AvatarItemSpawner.cells);
        m_IsFilled = true;
        // If the panel was closed in the meantime nothing is selected here; the next OnShow does
        // it, as m_IsFilled is now true.
        if (m_SelectWhenFilled && isShow) SelectCurrent();
    }

    /// <summary>
    /// An avatar without a picture in the list falls back to the first cell. With no cells the
    /// result is null, and ConfirmAsync then does nothing.
    /// </summary>
    private void SelectCurrent()
    {
        var current = m_AvatarItems.Find(item => item.avatar == TcbUtil.userData.avatar) ?? m_AvatarItems.FirstOrDefault();
        // Set directly, so the choice does not depend on the toggle raising its event.
        currentAvatarItem = current;
        current?.toggle.isOn = true;
    }

    private async Task ConfirmAsync()
    {
        if (currentAvatarItem is not { } chosen) return;

        var reply = await TcbUtil.ChangeAvatar(chosen.avatar);
        if (reply.succeed) Hide();
        else HintMessagePanel.Show(reply.msg, HintLevel.Error);
    }
}
