/*
 * Lets the player collect hero intelligence once or many times over and shows what each choice
 * costs. OnRefresh reads the current record, fills in the cost labels, the red dot and the focus
 * card, and stores the multiple price in m_TenPrice. Collect later charges that stored price, so a
 * refresh has to come before it. Within Collect the order is price, affordability, server call,
 * local payment and then items, and it ends in another refresh once the server has answered.
 */
namespace Frostline.Game;

/// <summary>Collecting hero intelligence for intelligence badges, or snow-fox badges when those run short.</summary>
public sealed class IntelligencePage : UIPageBase
{
    public const int COLLECT_ONCE_COST = HireRules.COLLECT_ONCE_COST;
    private const string BadgeIcon = "Icon_情报徽章";

    private Label m_BadgeLabel = null!;
    private CostLabel m_OneCost = null!;
    private CostLabel m_TenCost = null!;
    private RedDot m_TenRedDot = null!;
    private IntelligenceItem m_AttentionItem = null!;
    private Label m_AttentionName = null!;
    /// <summary>
    /// Snow-fox price of the multiple collection, set by OnRefresh and zero until then. Keeping it
    /// here makes Collect charge the same figure that the button shows.
    /// </summary>
    private int m_TenPrice;

    public int tenCost => m_TenPrice;

    public CostLabel tenCostLabel => m_TenCost;

    public RedDot tenRedDot => m_TenRedDot;

    /// <summary>Whose intelligence is in focus, as the page's card names it.</summary>
    public string attentionName => m_AttentionName.text;

    public static int CalculateTenCost() => HireRules.CalculateTenCollectCost(GameData.current);

    public static bool CheckIntelligenceBadges(int badges) => GameData.current.GetItemCount(HireRules.INTELLIGENCE_BADGE_ID) >= badges;

    /// <summary>
    /// Removes the badges only if the whole number is owned. Otherwise nothing is removed and the
    /// caller is not told.
    /// </summary>
    public static void UseIntelligenceBadges(int badges)
    {
        if (CheckIntelligenceBadges(badges)) DataBridge.RemoveItem(HireRules.INTELLIGENCE_BADGE_ID, badges);
    }

    public async Task Collect(int count)
    {
        var price = HireRules.GetCollectPrice(GameData.current, count);
        // A positive badges part means that snow-fox badges pay. Counts below MULTI_HIRE_TIMES
        // then cost the single price and larger ones the stored m_TenPrice; the number is not
        // multiplied by count. If the check fails, the method ends before the reels or the request
        // start.
        if (price.badges > 0)
        {
            price = price with { badges = count < HireRules.MULTI_HIRE_TIMES ? COLLECT_ONCE_COST : m_TenPrice };
            if (!DataBridge.CheckSnowFoxBadge(price.badges)) return;
        }

        // The reels start before the request, so they cover the wait for the server. They are
        // ended before the reply is examined, so a refused collection stops them too; PlayAsync
        // can also return null, and then there is nothing to end.
        var reels = await DrawHeroPanel.PlayAsync(1);
        var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(new CollectRequest(count));
        if (reels != null) await reels.EndPlayAsync();
        if (!reply.succeed)
        {
            HintMessagePanel.Show($"收集失败：{reply.msg}", HintLevel.Error);
            // Nothing has been deducted or added locally at this point, so a refusal needs no
            // rollback.
            Refresh();
            return;
        }

        // Only one currency is charged: intelligence badges if the price has an items part,
        // snow-fox badges otherwise.
        if (price.items > 0) UseIntelligenceBadges(price.items);
        else DataBridge.UseSnowFoxBadge(price.badges);
        (await UIManager.ShowAsync<MultiItemInfoPanel>())?.SetData(reply.data);
        // The inventory receives clones, because the result panel has been given the reply's own
        // list.
        reply.data.ForEach(item => DataBridge.AddItem(item.Clone()));
        Analytics.Event("Collect", count.ToString());
        Refresh();
    }

    protected override void OnRefresh()
    {
        var record = GameData.current;
        var owned = record.GetItemCount(HireRules.INTELLIGENCE_BADGE_ID);
        m_BadgeLabel.text = owned.ToString();
        // One owned badge is enough to switch the single collection to the badge icon. With none,
        // the cost is in snow-fox badges, and the last argument says whether the record can afford
        // it.
        if (owned < 1) m_OneCost.Set(CurrencyType.SnowFoxBadge, COLLECT_ONCE_COST, record.snowFoxBadge >= COLLECT_ONCE_COST);
        else m_OneCost.Set(BadgeIcon, 1);

        m_TenPrice = CalculateTenCost();
        // A holding below MULTI_HIRE_TIMES shows the price in snow-fox badges, with the red dot
        // only if they cover m_TenPrice. A full set of intelligence badges lights the dot whatever
        // the snow-fox balance is.
        if (owned < HireRules.MULTI_HIRE_TIMES)
        {
            m_TenCost.Set(CurrencyType.SnowFoxBadge, m_TenPrice, record.snowFoxBadge >= m_TenPrice);
            m_TenRedDot.isShow = record.snowFoxBadge >= m_TenPrice;
        }
        else
        {
            m_TenCost.Set(BadgeIcon, HireRules.MULTI_HIRE_TIMES);
            m_TenRedDot.isShow = true;
        }

        var focus = record.flags.attentionIntelligenceId;
        // An id below 1 means no focus. An id that matches no prop row gives null as well, so both
        // cases show the empty cell and the caption without a name.
        m_AttentionItem.data = focus >= 1 ? ConfigLoader.propConfigs.FirstOrDefault(row => row.id == focus) : null;
        m_AttentionName.text = m_AttentionItem.data is { } shown ? $"{"重点关注".Translate()}：{shown.GetName()}" : "重点关注".Translate();
    }

    private void OnProbDescriptionBtnClick() => parentPanel?.ShowSubPanel<IntelligenceProbabilityPanel>();

    private void OnAttentionIntelligenceBtnClick() => parentPanel?.ShowSubPanel<RareIntelligenceSelectorPanel>();

    protected override SceneObject Layout() =>
        Column(Space.m,
            Row(Space.s,
                Pill(Picture(BadgeIcon, 40), m_BadgeLabel = Amount().OneLine()).Named("Badges"),
                Spacer(),
                SecondaryButton("概率说明".Translate(), OnProbDescriptionBtnClick).Named("Odds")),
            Stack(
                    Rays(Theme.ice.WithAlpha(0.3f), 600).At(0, 0),
                    Glow(Theme.ice.WithAlpha(0.35f), 480).At(0, 0),
                    Picture("Building_Intelligence", 520, 416).At(0, 20),
                    Column(Space.xs, Heading("第九特别局".Translate()).Centered(), Caption("收集情报，集齐即可招募对应队员".Translate()).Centered())
                        .Anchor(Anchors.top, 0, Space.s))
                .Grow().Named("Banner"),
            Card(
                Row(Space.m,
                    m_AttentionItem = Make<IntelligenceItem>(),
                    Column(Space.xs, m_AttentionName = Body("重点关注".Translate()).Bold(), Caption("选择一名稀有角色，特殊情报将优先是他的".Translate())).Grow(),
                    SecondaryButton("选择".Translate(), OnAttentionIntelligenceBtnClick).Named("Attention"))),
            Row(Space.m,
                SecondaryButton("收集一次".Translate(), () => Collect(1)).WithCost(out m_OneCost).Named("CollectOne").Grow(),
                PrimaryButton("收集十次".Translate(), () => Collect(HireRules.MULTI_HIRE_TIMES)).WithCost(out m_TenCost)
                    .WithRedDot(out m_TenRedDot).Named("CollectTen").Grow()));
}
