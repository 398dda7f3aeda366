namespace Frostline.Game;

/// <summary>
/// The campaign screen: the map of the current chapter, the idle-reward chest, the main team on the march, and the way
/// into battle. The campaign's battle view lives under it and fights on while the screen is hidden.
/// </summary>
public sealed partial class BattleEntrancePanel : UIPanelBaseWithExtra
{
    private const string OFFLINE_REWARD_PANEL = "OfflineRewardPanel";
    private const string INIT_CHAPTER = "Chapter01";

    private static readonly (int seconds, int level)[] s_TreasureLevels = [(10800, 4), (3600, 3), (600, 2), (60, 1)];

    private CharacterData?[] m_CharacterDatas = [];
    private Node? m_CurrentChapterObject;
    private Node m_InitChapterObject = null!;
    private int m_PreviousChapterResIndex = -1;
    private bool m_IsSubscribed;
    private IDisposable? m_RefreshAction;
    private ChapterPoint? m_CurrentChapterPoint;

    public override AnimationType animationType => AnimationType.Custom;

    public override bool isShow => node.activeSelf && !isDestroyed && canvasGroup.alpha > 0;

    protected override string? audioOnShow => null;

    protected override string? audioOnHide => null;

    public int treasureAnimationLevel
    {
        get;
        set
        {
            if (value == field) return;

            field = value;
            m_TreasureBox.Animate(value);
        }
    } = -1;

    /// <summary>The chapter map now shown, or null while its first one is still to come.</summary>
    public Node? currentChapterObject => m_CurrentChapterObject;

    public ChapterPoint? currentChapterPoint => m_CurrentChapterPoint;

    public FirstPassRewardDisplay firstPassRewardDisplay => m_FirstPassRewardDisplay;

    public IReadOnlyList<CharacterData?> previewMembers => m_CharacterDatas;

    /// <summary>The seconds of idle time at which the chest grows livelier.</summary>
    public static int GetTreasureAnimationLevel(int idleSeconds) =>
        s_TreasureLevels.FirstOrDefault(step => idleSeconds >= step.seconds).level;

    /// <summary>Hours, which may pass 24, minutes and seconds, each of two digits at least.</summary>
    public static string FormatIdleTime(int idleSeconds)
    {
        var time = TimeSpan.FromSeconds(idleSeconds);
        return string.Format("{0:00}{1}{2:00}{3}{4:00}{5}",
            (int)time.TotalHours, "时".Translate(), time.Minutes, "分".Translate(), time.Seconds, "秒".Translate());
    }

    /// <summary>The battle view hides the map while it shows itself over this screen, and brings it back as it leaves.</summary>
    public void SetWindowActive(bool active)
    {
        m_Window.SetActive(active);
        if (active) LoadChapterMap();
    }

    public void ShowFirstPassRewardDisplay(ChapterPoint point)
    {
        if (m_CurrentChapterPoint == point)
        {
            HideFirstPassRewardDisplay();
            return;
        }

        m_CurrentChapterPoint = point;
        m_FirstPassRewardDisplay.Show(point);
    }

    public void HideFirstPassRewardDisplay()
    {
        m_FirstPassRewardDisplay.Hide();
        m_CurrentChapterPoint = null;
    }

    /// <summary>
    /// Brings the map and its title in line with the current chapter. The title is set on every run, so that it follows
    /// a jump back to a chapter that shares its map. A map refreshes its nodes by itself whenever it comes into view.
    /// </summary>
    public void LoadChapterMap()
    {
        var chapter = GameData.current.currentChapter;
        m_ChapterNameLabel.text = "第x章".TranslateFormat(chapter);
        m_ChapterPlaceLabel.text = ChapterMap.PlaceName(chapter);

        var resIndex = chapter % 10;
        if (resIndex == m_PreviousChapterResIndex) return;

        m_PreviousChapterResIndex = resIndex;
        if (m_CurrentChapterObject != null && m_CurrentChapterObject != m_InitChapterObject) m_CurrentChapterObject.Destroy();

        if (resIndex == 1)
        {
            m_CurrentChapterObject = m_InitChapterObject;
            m_InitChapterObject.SetActive(true);
        }
        else
        {
            m_InitChapterObject.SetActive(false);
            m_CurrentChapterObject = m_ChapterContainer.AddChild(ChapterMap.Create(resIndex));
        }
    }

    protected override void OnAwake()
    {
        m_InitChapterObject = m_ChapterContainer.Find(INIT_CHAPTER)!;
        m_CharacterAnimators = SpawnPreview();
        m_CharacterDatas = new CharacterData?[m_CharacterAnimators.Length];
        CommonUtils.DelayFrameDoAction(1, () => TimeManager.offlineSeconds
            .Subscribe(seconds => treasureAnimationLevel = GetTreasureAnimationLevel(seconds)).AddTo(this));
        HideFirstPassRewardDisplay();
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (!m_IsSubscribed)
        {
            m_IsSubscribed = true;
            DataBridge.battleTeamNotifier.Subscribe(teams => OnTeamChanged(teams).Forget()).AddTo(this);
        }

        m_RefreshAction?.Dispose();
        m_RefreshAction = TimeManager.offlineSeconds.Subscribe(seconds => m_ExploreTimeLabel.text = FormatIdleTime(seconds));
        LoadChapterMap();
        UIManager.FindPanel<MainViewPanel>()?.HideGuides();
        OnShowAnimationEnded();

        if (BattleExecuter.FindBattleExecuter(BattleFieldType.MainBattlefield) is { isInBattle: true } executer)
        {
            m_Window.SetActive(false);
            executer.visible = true;
        }
        else
        {
            m_Window.SetActive(true);
        }
    }

    protected override void OnShowAnimationEnded()
    {
        base.OnShowAnimationEnded();
        canvasGroup.alpha = 1;
    }

    protected override void OnHide()
    {
        base.OnHide();
        m_RefreshAction?.Dispose();
        m_RefreshAction = null;
        m_CurrentChapterPoint = null;
        if (UIManager.IsPanelShow<BattleTeamPanel>(out var team)) team.HideSelf();
        BattleExecuter.FindBattleExecuter(BattleFieldType.MainBattlefield)?.visible = false;
        OnHideAnimationEnded();
        m_Window.SetActive(false);
    }

    /// <summary>Unlike the other panels, this one stays active while hidden, so that the battle under it runs on.</summary>
    protected override void OnHideAnimationEnded()
    {
        state = State.Hide;
        var callback = hideEndedCallback;
        hideEndedCallback = null;
        callback?.Invoke();
        canvasGroup.alpha = 0;
    }

    protected override void OnDestroy()
    {
        m_RefreshAction?.Dispose();
        BattleExecuter.ReleaseBattleExecuter(BattleExecuter.FindBattleExecuter(BattleFieldType.MainBattlefield));
    }

    private async Task StartBattleAsync()
    {
        if (await UIManager.ShowAsync<BattleTeamPanel>() is { } team)
        {
            team.ConfigBattleExecuter(BattleFieldType.MainBattlefield, node, m_Window);
        }
    }

    private void OpenOfflineReward()
    {
        if (UIManager.HasPanel(OFFLINE_REWARD_PANEL)) UIManager.ShowAsync(OFFLINE_REWARD_PANEL).Forget();
        else HintMessagePanel.Show("暂未开放".Translate());
    }

    private async Task OnTeamChanged(Dictionary<BattleFieldType, string?[]> teams)
    {
        if (!teams.TryGetValue(BattleFieldType.MainBattlefield, out var team)) return;
        if (!CharacterFactory.isLoaded) await CharacterFactory.PreloadAsync();

        var members = team.Select(DataBridge.FindCharacterByUUID).OfType<CharacterData>().Take(m_CharacterDatas.Length).ToList();
        for (var i = 0; i < m_CharacterDatas.Length; i++)
        {
            m_CharacterDatas[i] = i < members.Count
                ? members[i]
                : CharacterFactory.GetDefaultData(GameDefine.BASE_CAREERS.RandomElement(), false);
        }

        for (var i = 0; i < m_CharacterAnimators.Length; i++)
        {
            if (m_CharacterAnimators[i].isDestroyed) return;

            await m_CharacterAnimators[i].InitAsync(m_CharacterDatas[i]);
            m_CharacterAnimators[i].Play(Frostline.Shared.AnimationType.Move);
        }
    }
}
