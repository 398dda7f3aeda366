namespace Frostline.Game;

/// <summary>The bubble over an unfinished level that shows what its first pass yields.</summary>
public sealed class FirstPassRewardDisplay : View
{
    private const float CellSize = 88;
    private const float Above = 124;

    private readonly BattleRewardCollection m_RewardCollection = new();
    private readonly RewardItem[] m_RewardItems = new RewardItem[3];
    private Node? m_CurrentChapterPointTransform;
    private Node? m_Ceiling;

    public BattleRewardCollection rewardCollection => m_RewardCollection;

    public IReadOnlyList<RewardItem> rewardItems => m_RewardItems;

    /// <summary>Keeps the bubble under a node at the top of the map, such as the chapter's title.</summary>
    public FirstPassRewardDisplay KeptUnder(Node ceiling)
    {
        m_Ceiling = ceiling;
        return this;
    }

    public void Show(ChapterPoint point)
    {
        m_CurrentChapterPointTransform = point.node;
        Follow();
        node.SetActive(true);

        m_RewardCollection.Clear();
        BattleRewardManager.CalculateRewards(point.chapter, point.level, BattleRewardScene.BossBattle, m_RewardCollection);
        var crystals = m_RewardCollection.Find(BattleRewardType.UnpurifiedSpaceTimeCrystal);
        Bind(0, m_RewardCollection.Find(BattleRewardType.Gold));
        Bind(1, m_RewardCollection.Find(BattleRewardType.TrainingBook));
        if (crystals.count >= 1) Bind(2, crystals);
        else m_RewardItems[2].node.SetActive(false);
    }

    public void Hide()
    {
        node.SetActive(false);
        m_CurrentChapterPointTransform = null;
    }

    protected override SceneObject Layout() =>
        Column(Space.xs,
                Caption("首通奖励".Translate()).Tinted(Theme.gold).Centered(),
                CenteredRow(Space.s,
                    m_RewardItems[0] = RewardCell(CellSize),
                    m_RewardItems[1] = RewardCell(CellSize),
                    m_RewardItems[2] = RewardCell(CellSize),
                    Picture("Chapter_Gift", CellSize * 0.8f).Named("随机装备")
                        .Tappable(() => HintMessagePanel.Show("首次通关奖励一件随机装备", HintLevel.Info))))
            .Padding(Space.m, Space.s, Space.m, Space.m).Framed("Frame_Toast").Anchor(Anchors.center).Pivot(Anchors.bottom).Blocking();

    protected override void LateUpdate() => Follow();

    private void Bind(int cell, BattleReward reward)
    {
        m_RewardItems[cell].node.SetActive(true);
        m_RewardItems[cell].reward = reward.ToReward();
    }

    private void Follow()
    {
        if (m_CurrentChapterPointTransform is not { } target || node.parent is not { } parent) return;

        var centre = parent.CanvasToLocal(target.canvasRect.center);
        var bottom = centre.Y + Above;

        // The road winds, so a neighbouring level can stand higher than this one: the bubble rises clear of it and of
        // its gift, rather than half covering them.
        // Near an edge the bubble is pushed in, and it is where it ends up that must clear the road.
        var reach = node.rect.width / 2;
        var area = parent.rect;
        var middle = Math.Clamp(centre.X, area.min.X + Space.s + reach, Math.Max(area.min.X + Space.s + reach, area.max.X - Space.s - reach));
        foreach (var other in target.parent?.children ?? [])
        {
            if (other == target || other.Get<ChapterPoint>() is not { } point || !other.activeInHierarchy) continue;

            var covered = point.coveredRect;
            var (min, max) = (parent.CanvasToLocal(covered.min), parent.CanvasToLocal(covered.max));
            if (max.X < middle - reach || min.X > middle + reach) continue;

            bottom = Math.Max(bottom, max.Y + Space.xs);
        }

        // A level high on the road would lift the bubble into the title: it comes down as far as its own level's gift.
        if (m_Ceiling is { activeInHierarchy: true } ceiling)
        {
            var limit = parent.CanvasToLocal(ceiling.canvasRect.min).Y - Space.xs - node.rect.height;
            var floor = parent.CanvasToLocal(target.Get<ChapterPoint>()?.coveredRect.max ?? target.canvasRect.max).Y + Space.xs;
            bottom = Math.Max(Math.Min(bottom, limit), floor);
        }

        node.anchoredPosition = new Vector2(middle, bottom) - parent.rect.center;
        node.KeepWithin(parent);
    }
}
