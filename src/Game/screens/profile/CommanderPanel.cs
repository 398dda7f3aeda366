namespace Frostline.Game;

/// <summary>
/// The commander's profile: avatar, name, level and the record in numbers. The own profile renames, changes the avatar and
/// logs out; another player's, opened from the chat, offers a private chat.
/// </summary>
public sealed partial class CommanderPanel : UIPanelBaseWithExtra
{
    private const int CEStartDigits = 6;
    private const int ShortUidDigits = 8;

    private UserData m_UserData = null!;
    private Proto.UserInfo? m_OtherUserInfo;

    public bool isOtherPlayer => m_OtherUserInfo != null;

    public Label playerNameLabel => m_PlayerNameLabel;

    public Button levelUpInfoButton => m_LevelUpInfoBtn;

    public bool showsMaxLevel => m_MaxLevel.activeSelf;

    /// <summary>Days of two digits at least, then hours and minutes; the seconds are dropped.</summary>
    public static string FormatPlayTime(long seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format("{0:00}{1}{2:00}{3}{4:00}{5}",
            (long)time.TotalDays, "天".Translate(), time.Hours, "时".Translate(), time.Minutes, "分".Translate());
    }

    public CommanderPanel SetOtherCommanderData(Proto.UserInfo userInfo, GameData gameData)
    {
        m_OtherUserInfo = userInfo;
        RefreshData(gameData);
        return this;
    }

    public void RefreshData(GameData gameData)
    {
        var isOther = m_OtherUserInfo != null;
        m_LogoutButton.node.SetActive(!isOther);
        m_CommanderSkillRoot.SetActive(!isOther);
        m_LevelUpInfoBtn.node.SetActive(!isOther);
        m_RenameButton.node.SetActive(!isOther);
        m_AvatarEditMark.SetActive(!isOther);
        m_OtherPlayerButtonRoot.SetActive(isOther);
        if (m_OtherUserInfo is { } other)
        {
            ShowAccount(other.uid, other.username, other.avatar);
            RefreshLevelDisplay(gameData.commanderLevel);
            RefreshExpDisplay(gameData.commanderLevel, gameData.commanderExp);
        }
        else
        {
            ShowAccount(m_UserData.uid, m_UserData.username, m_UserData.avatar);
            OnLevelChanged(DataBridge.commanderLevel.Value);
        }

        var bonuses = gameData.bonuses;
        var ce = gameData.characterDatas.Aggregate(BigInteger.Zero, (sum, member) => sum + member.CalculateCE(bonuses));
        m_CELabel.valueLabel.text = ce.ToUnitString(CEStartDigits);
        m_TopLevelLabel.valueLabel.text = "第{0}章第{1}关".TranslateFormat(gameData.topChapter, gameData.topLevel);
        m_MemberCountLabel.valueLabel.text = gameData.characterDatas.Count.ToString();
        m_TimePortLevelLabel.valueLabel.text = gameData.spaceTimeLevel.ToString();
        m_GameTimeLabel.valueLabel.text = FormatPlayTime(gameData.statData.totalPlayedSeconds);
    }

    protected override void OnAwake()
    {
        m_UserData = TcbUtil.userData;
        DataBridge.commanderLevel.Subscribe(OnLevelChanged).AddTo(this);
        DataBridge.commanderExp.Subscribe(OnExpChanged).AddTo(this);
        TcbUtil.OnUserDataChanged += OnUserDataChanged;
    }

    protected override void OnRefresh()
    {
        base.OnRefresh();
        m_OtherUserInfo = null;
        m_UserData = TcbUtil.userData;
        RefreshData(GameData.current);
    }

    protected override void OnDestroy() => TcbUtil.OnUserDataChanged -= OnUserDataChanged;

    // The live values are the own commander's: they must not overwrite another player's that is on show.
    private void OnLevelChanged(int level)
    {
        if (m_OtherUserInfo != null) return;

        RefreshLevelDisplay(level);
        foreach (var item in m_CommanderSkillItems) item.RefreshLockStatus();
        OnExpChanged(DataBridge.commanderExp.Value);
    }

    private void OnExpChanged(int exp)
    {
        if (m_OtherUserInfo == null) RefreshExpDisplay(DataBridge.commanderLevel.Value, exp);
    }

    /// <summary>Set both ways each time, so that a top-level player seen before leaves no trace on the own profile.</summary>
    private void RefreshLevelDisplay(int level)
    {
        m_CommanderLvLabel.text = $"等级 {level}";
        var isMax = level >= CommanderRules.MaxLevel;
        m_LevelUpInfoBtn.interactable = !isMax;
        m_MaxLevel.SetActive(isMax);
    }

    private void RefreshExpDisplay(int level, int exp)
    {
        if (level >= CommanderRules.MaxLevel)
        {
            m_ExpSlider.value = 1;
            m_ExpSlider.label.text = "MAX";
            return;
        }

        m_ExpSlider.Set(Math.Max(0, exp - CommanderRules.GetTotalExp(level)), CommanderRules.GetLevelExp(level + 1));
    }

    private void ShowAccount(string uid, string username, string? avatar)
    {
        // A name is whatever its player typed: plain text, never mark-up.
        m_PlayerNameLabel.richText = false;
        m_PlayerNameLabel.text = username;
        m_UidLabel.text = $"UID {ShortUid(uid)}";
        m_Avatar.LoadSprite(string.IsNullOrEmpty(avatar) ? null : avatar, UserData.DEFAULT_AVATAR);
    }

    /// <summary>
    /// The start of the 32 hexadecimal digits of a uid, in two groups of four capitals, as a player can read it out.
    /// </summary>
    public static string ShortUid(string uid)
    {
        var start = uid[..Math.Min(uid.Length, ShortUidDigits)].ToUpperInvariant();
        return start.Length > ShortUidDigits / 2 ? $"{start[..(ShortUidDigits / 2)]} {start[(ShortUidDigits / 2)..]}" : start;
    }

    private void OnUserDataChanged(UserData user)
    {
        if (m_OtherUserInfo == null) ShowAccount(user.uid, user.username, user.avatar);
    }

    private void OnAvatarClick()
    {
        if (m_OtherUserInfo == null) ShowSubPanel<ChangeAvatarPanel>();
    }

    private void OnChatClick()
    {
        if (m_OtherUserInfo is not { } other) return;

        HideSelf();
        ChatPanel.EnterPrivateChatMode(other);
    }

    private void OnLogoutClick() =>
        MessageBox.Show("登出".Translate(), "登出并返回主界面提示".Translate(), () => LogoutAsync().Forget());

    private static async Task LogoutAsync()
    {
        await TcbUtil.LogoutAsync();
        OperateCenter.Logout();
        SceneLoader.LoadScene(Scene.Home);
    }
}
