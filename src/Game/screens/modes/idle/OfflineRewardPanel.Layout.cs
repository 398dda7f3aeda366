namespace Frostline.Game;

public sealed partial class OfflineRewardPanel
{
    /// <summary>Whole rows of rewards, so that the list never ends on a row cut in half.</summary>
    private const int REWARD_ROWS = 3;

    /// <summary>The fade over the last row that says the list goes on below.</summary>
    private const float MORE_BELOW_HEIGHT = 56;

    private const float REWARD_LIST_HEIGHT = REWARD_ROWS * Theme.CellSize + (REWARD_ROWS - 1) * Space.m + 2 * Space.s;

    /// <summary>The room under the list for the arrow that says it goes on, so that the arrow covers no reward.</summary>
    private const float ARROW_ROOM = 32;

    private Label m_OfflineLabel = null!;
    private Label m_LevelLabel = null!;
    private Label m_GoldCountLabel = null!;
    private Label m_TrainingBookCountLabel = null!;
    private Button m_ReceivedButton = null!;
    private Button m_WatchAdButton = null!;
    private CellSpawner<BattleRewardItem> m_RewardItemSpawner = null!;
    private Node m_EmptyState = null!;

    protected override Node Layout()
    {
        ScrollView rewards;
        Node moreBelow;
        var popup = Popup("挂机收益".Translate(), HideSelf,
            Stack(
                    Rays(Theme.gold.WithAlpha(0.4f), 300).At(0, 0),
                    Picture("Chest_Supply", 168).At(0, 4),
                    Pill(Glyph(Glyphs.TimerSand, 28).Tinted(Theme.ice), m_OfflineLabel = Body().Bold().OneLine())
                        .Anchor(Anchors.bottom, 0, 0))
                .Height(220),
            Well(
                Row(Space.s,
                    Glyph(Glyphs.FlagVariant, 28).Tinted(Theme.ice),
                    Body("探索关卡".Translate()).Tinted(Theme.muted).Grow(),
                    m_LevelLabel = Body().Bold()),
                Rule(),
                Row(Space.l,
                    Yield("Icon_金币", "金币".Translate(), out m_GoldCountLabel).Grow(),
                    Yield("Icon_训练书", "训练书".Translate(), out m_TrainingBookCountLabel).Grow())),
            SectionHeader("已获得收益".Translate()),
            Stack(
                    rewards = Scroll((m_RewardItemSpawner = Cells(Flow(Space.m).Justified(Justify.Center), () => Make(new BattleRewardItem())))
                        .node.Padding(0, Space.s)).Fill(0, 0, 0, ARROW_ROOM),
                    moreBelow = Stack(
                            Shade(Theme.panel).Fill(0, 0, 0, ARROW_ROOM),
                            Glyph(Glyphs.ChevronDown, ARROW_ROOM).Tinted(Theme.ice).Anchor(Anchors.bottom, 0, 0).Named("Arrow"))
                        .Fill(0, REWARD_LIST_HEIGHT - MORE_BELOW_HEIGHT, 0, 0).Named("MoreRewards"),
                    m_EmptyState = EmptyState("小队刚刚出发，每探索20秒带回一份收益".Translate()).Fill(0, 0, 0, ARROW_ROOM))
                .Height(REWARD_LIST_HEIGHT + ARROW_ROOM),
            Caption("探索时间超过一小时后可观看广告双倍领取".Translate()).Centered(),
            Actions(
                m_ReceivedButton = SecondaryButton("领取".Translate(), () => ApplyReward(false).Forget()).Named("Claim"),
                m_WatchAdButton = PrimaryButton("双倍领取".Translate()).WithGlyph(Glyphs.PlayCircle).Named("DoubleClaim")));

        rewards.moreBelow = moreBelow;

        // Heard on the button itself, so that a tap on the locked button can say why it is locked.
        m_WatchAdButton.node.Add<PointerListener>().OnClick += _ => OnWatchAdClick();
        return popup;
    }

    private static Node Yield(string icon, string name, out Label amount) =>
        Row(Space.s,
                Picture(icon, 48),
                Column(0, Caption(name), amount = Amount().OneLine()))
            .AlignItems(Align.Center);
}
