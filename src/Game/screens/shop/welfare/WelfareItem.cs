/*
 * Builds one cell of a sign-in calendar in two steps: Layout creates the nodes, in a wide gold
 * form for the final day, and Init fills them from a config row. Layout has to run before Init,
 * since the node fields stay null until it does. The background, reward cells and take mark are
 * exposed so that the calendar's owner can paint the cell's state afterwards.
 */
namespace Frostline.Game;

/// <summary>One day of a sign-in calendar: its number, its rewards and whether it can be taken.</summary>
public sealed class WelfareItem(bool isFinalDay) : View
{
    /// <summary>The reward cells of a day; every row of the calendar pays at least as many rewards.</summary>
    public const int REWARD_CELLS = 2;

    private const float CELL_WIDTH = 150;
    private const float CELL_HEIGHT = 212;
    private const float REWARD_SIZE = 64;

    private readonly RewardItem[] m_RewardItems = new RewardItem[REWARD_CELLS];
    private Image m_BgImage = null!;
    private Label m_DayLabel = null!;
    private Node m_CanTakeMark = null!;

    public WelfareItem() : this(false) { }

    public bool isFinalDay { get; } = isFinalDay;

    public Image bgImage => m_BgImage;

    public IReadOnlyList<RewardItem> rewardItems => m_RewardItems;

    public Node canTakeMark => m_CanTakeMark;

    public void Init(WelfareSignConfig config, int index)
    {
        // The index counts from zero and the label from one, so index 0 reads as day 1.
        m_DayLabel.text = "第x天".TranslateFormat(index + 1);
        // A row with fewer rewards than cells hands the spare cells a default value instead of
        // throwing; rewards beyond REWARD_CELLS are not shown.
        for (var i = 0; i < m_RewardItems.Length; i++) m_RewardItems[i].reward = config.rewards.ElementAtOrDefault(i);
        m_CanTakeMark.SetActive(false);
    }

    protected override SceneObject Layout()
    {
        // The array is filled first because the row or column below takes its children from it.
        for (var i = 0; i < REWARD_CELLS; i++) m_RewardItems[i] = Make(new RewardItem(isFinalDay ? 96 : REWARD_SIZE));
        m_BgImage = Stretched(isFinalDay ? "Frame_CardGold" : "Frame_Card").Fill().Named("Background");
        m_CanTakeMark = Stack(
                Stretched("Frame_Select").Fill(-6).Tinted(Theme.gold),
                Tag("可领取", Theme.gold).Anchor(Anchors.top, 0, 14))
            .Fill().Named("CanTake").node;
        var rewards = isFinalDay ? Row(Space.m, m_RewardItems) : Column(Space.s, m_RewardItems);
        // The final day is 150 * 2 + Space.m wide, the room of two ordinary cells and one gap, at
        // the same height as the others.
        return Stack(
                m_BgImage,
                Column(Space.s,
                        m_DayLabel = Body().Bold().Shadowed().Centered().OneLine(),
                        isFinalDay ? Caption("丰厚大奖").Tinted(Theme.gold).Centered() : null,
                        rewards.Justified(Justify.Center).AlignItems(Align.Center))
                    .Justified(Justify.Center).AlignItems(Align.Center).Padding(Space.s).Fill(),
                m_CanTakeMark)
            .Size(isFinalDay ? CELL_WIDTH * 2 + Space.m : CELL_WIDTH, CELL_HEIGHT);
    }
}
