/*
 * Shows the commander's profile and balances at the top of the hub and runs the level-up once the
 * experience suffices. Layout builds the widgets, Awake ties them to the level, the experience and
 * the user record, and OnEnable refreshes the profile and lifts the balance strip into the popup
 * layer. From then on the strip is no longer a child of this view, so OnDisable and OnDestroy have
 * to deal with it themselves. A change of experience redraws the bar and may start LevelUpAsync,
 * which m_IsLevelingUp keeps to one run at a time.
 */
namespace Frostline.Game;

/// <summary>
/// The hub's top bar: the commander's avatar, name, level and experience, and the balances. Every change of the experience
/// is tested against the level table, and the commander levels up here.
/// </summary>
public sealed class PlayerInfoDisplay : View
{
    private const float AvatarSize = 96;
    private const float ExpBarWidth = 220;

    private CurrencyBar m_CurrencyInfoRoot = null!;
    private Image m_AvatarImg = null!;
    private Label m_LvLabel = null!;
    private Label m_NameLabel = null!;
    private ProgressBar m_ExpSlider = null!;
    private bool m_IsLevelingUp;

    protected override SceneObject Layout()
    {
        var avatar = Stack(Stretched("Button_Round").Fill(), (m_AvatarImg = Picture(null, AvatarSize - 10)).Named("Avatar"))
            .Size(AvatarSize).Named("AvatarButton");
        avatar.Tappable().Having(new ShowPanelOnClick("CommanderPanel"));
        return Stack(
                Stretched("Frame_Header").Fill(0, Theme.CurrencyStripHeight - Space.s, 0, -Space.m),
                Row(Space.m,
                        avatar,
                        Column(Space.xs,
                            m_NameLabel = Body().Bold().Shadowed().OneLine().Width(ExpBarWidth + 80),
                            Row(Space.s,
                                Stack(m_LvLabel = Overprint().FontSize(Theme.BodySize).Centered().OneLine())
                                    .Size(80, 36).Framed("Frame_Pill").Named("Level"),
                                (m_ExpSlider = Progress(Theme.ice)).Width(ExpBarWidth)).AlignItems(Align.Center)))
                    .AlignItems(Align.Center).Padding(Space.m, Theme.CurrencyStripHeight + Space.s, Space.m, 0),
                (m_CurrencyInfoRoot = CurrencyStrip()).DockTop())
            .Height(Theme.HubTopHeight);
    }

    protected override void Awake()
    {
        DataBridge.commanderLevel.Subscribe(level => m_LvLabel.text = $"Lv.{level}").AddTo(this);
        DataBridge.commanderExp.Subscribe(OnExpChanged).AddTo(this);
        TcbUtil.OnUserDataChanged += OnUserDataChanged;
    }

    protected override void OnEnable()
    {
        RefreshPlayerInfo(TcbUtil.userData);
        LiftBalancesAsync().Forget();
    }

    /// <summary>
    /// Once lifted, the strip hangs under the popup layer and no longer follows this node's active
    /// state, so it is hidden here by hand; LiftBalancesAsync shows it again after the next
    /// OnEnable.
    /// </summary>
    protected override void OnDisable() => m_CurrencyInfoRoot.node.SetActive(false);

    protected override void OnDestroy()
    {
        // The event is static and would go on calling into a destroyed view; the two DataBridge
        // subscriptions are tied to the view's life by AddTo instead.
        TcbUtil.OnUserDataChanged -= OnUserDataChanged;
        m_CurrencyInfoRoot.node.Destroy();
    }

    /// <summary>The balances stay above the screens that open over the hub, so that what they pay shows at once.</summary>
    private async Task LiftBalancesAsync()
    {
        await Wait.NextFrame(destroyToken);
        // The view may have been switched off during the awaited frame; lifting the strip then
        // would show it after OnDisable had hidden it.
        if (!node.activeInHierarchy || UIManager.GetLayerRectTransform(UILayer.Popup) is not { } popups) return;

        m_CurrencyInfoRoot.node.SetParent(popups, keepWorldPose: true);
        m_CurrencyInfoRoot.node.SetActive(true);
    }

    private void OnUserDataChanged(UserData user) => RefreshPlayerInfo(user);

    private void RefreshPlayerInfo(UserData? user)
    {
        m_AvatarImg.LoadSprite(user?.avatar, UserData.DEFAULT_AVATAR);
        m_NameLabel.text = user?.username ?? "";
    }

    private void OnExpChanged(int exp)
    {
        ShowExp(DataBridge.commanderLevel.Value, exp);
        if (!m_IsLevelingUp && CommanderRules.CanLevelUp(DataBridge.commanderLevel.Value, exp)) LevelUpAsync().Forget();
    }

    private void ShowExp(int level, int exp)
    {
        // At the highest level there is no next level whose cost could be looked up, so the bar is
        // simply full. Below it, at level 4 say, the bar sets what GetRemainExp gives for level 4
        // against the cost GetLevelExp gives for level 5.
        if (level >= CommanderRules.MaxLevel)
        {
            m_ExpSlider.value = 1;
            m_ExpSlider.label.text = "MAX";
        }
        else
        {
            m_ExpSlider.Set(CommanderRules.GetRemainExp(exp, level), CommanderRules.GetLevelExp(level + 1));
        }
    }

    /// <summary>
    /// One level-up at a time: experience that arrives meanwhile is looked at once this one is over, from the level it
    /// reached, so that no level is asked for, or paid, twice.
    /// </summary>
    private async Task LevelUpAsync()
    {
        m_IsLevelingUp = true;
        try
        {
            while (CommanderRules.CanLevelUp(DataBridge.commanderLevel.Value, DataBridge.commanderExp.Value))
            {
                var from = DataBridge.commanderLevel.Value;
                var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(new CommanderLevelUpRequest());
                if (!reply.succeed)
                {
                    HintMessagePanel.Show($"升级失败：{reply.msg}", HintLevel.Error);
                    // The finally block clears the flag on this way out too, so the next change of
                    // experience can ask again.
                    return;
                }

                // The local level rises only after the server has agreed, so a refused call leaves
                // level and experience as they were. The old level was kept in "from" because this
                // call changes the value it was read from.
                var rewards = CommanderRules.LevelUp(GameData.current);
                var to = DataBridge.commanderLevel.Value;
                // The level's subscriber writes only the label, while the bar depends on the level
                // as well, so it is redrawn here.
                ShowExp(to, DataBridge.commanderExp.Value);
                var popup = await UIManager.ShowAsync<RewardPanel>();
                popup?.SetRewards(rewards).SetTitle("指挥官等级提升".Translate() + $"：Lv.{from}→Lv.{to}");
                Reward.ApplyLocalRewards(rewards, reply.data);
                // The next pass waits until this panel is closed, so a second level-up does not
                // replace the rewards still on show. Without a panel the loop goes straight on.
                if (popup != null) await Wait.Until(() => !popup.isShow, destroyToken);
            }
        }
        finally
        {
            m_IsLevelingUp = false;
        }
    }
}
