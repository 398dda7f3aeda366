namespace Frostline.Game;

/// <summary>
/// Hiring: one hero for a ticket or badges, ten at once, or one free a day after a video; the first single hire is free.
/// The server draws, the reels spin meanwhile, and the price is paid here only after the server's success.
/// </summary>
public sealed partial class HirePage : UIPageBase
{
    public const int HIRE_ONCE_COST = HireRules.HIRE_ONCE_COST;
    public const int MULTI_HIRE_TIMES = HireRules.MULTI_HIRE_TIMES;
    public const int HIRE_TREASURE_EXP = HireRules.HIRE_TREASURE_EXP;
    private const string BadgesShort = "徽章不足";

    private readonly ReactiveProperty<int> m_HireExp = new();
    private int m_TenBadgeCost;
    private bool m_IsDrawing;

    public int tenBadgeCost => m_TenBadgeCost;

    public static int CalculateTenCost() => HireRules.CalculateTenHireCost(GameData.current);

    public void UpdateAutoDismissToggle() => m_AutoDismissToggle.SetIsOnWithoutNotify(GameData.current.flags.autoDecomposeMember);

    protected override void OnInit()
    {
        m_HireExp.Value = GameData.current.hireExp;
        m_HireExp.Subscribe(OnHireExpChanged).AddTo(this);
        m_AutoDismissToggle.SetIsOnWithoutNotify(GameData.current.flags.autoDecomposeMember);
        m_AutoDismissToggle.onValueChanged += isOn => OnAutoDismissChanged(isOn).Forget();
    }

    protected override void OnShow() => Analytics.Event("HirePanel_Show");

    protected override void OnRefresh()
    {
        var record = GameData.current;
        var flags = record.flags;
        var tickets = record.GetItemCount(HireRules.HIRE_TICKET_ID);
        m_HireExp.Value = record.hireExp;
        m_TicketLabel.text = tickets.ToString();
        m_FreeHireRedDot.isShow = !flags.dailyFreeHireUsed;
        m_FreeHireButton.interactable = !flags.dailyFreeHireUsed;
        m_FreeHireButton.Unavailable(flags.dailyFreeHireUsed ? "今日次数已用完".Translate() : null);

        var oneShort = !flags.firstHire && tickets < 1 && record.snowFoxBadge < HIRE_ONCE_COST;
        if (flags.firstHire) m_OneCost.SetText("免费".Translate());
        else if (tickets < 1) m_OneCost.Set(CurrencyType.SnowFoxBadge, HIRE_ONCE_COST, !oneShort);
        else m_OneCost.Set(TicketIcon, 1);
        m_OneCost.icon.node.SetActive(!flags.firstHire);
        oneButton.Unavailable(oneShort ? BadgesShort.Translate() : null);

        m_TenBadgeCost = CalculateTenCost();
        var tenByTickets = tickets >= MULTI_HIRE_TIMES;
        var tenShort = !tenByTickets && record.snowFoxBadge < m_TenBadgeCost;
        if (tenByTickets) m_TenCost.Set(TicketIcon, MULTI_HIRE_TIMES);
        else m_TenCost.Set(CurrencyType.SnowFoxBadge, m_TenBadgeCost, !tenShort);
        tenButton.Unavailable(tenShort ? BadgesShort.Translate() : null);
        m_TenRedDot.isShow = tenByTickets;

        parentPanel?.Refresh();
    }

    private void OnHireExpChanged(int hireExp)
    {
        GameData.current.hireExp = hireExp;
        var isReached = hireExp >= HIRE_TREASURE_EXP;
        m_ExpBar.value = Math.Min(1f, hireExp / (float)HIRE_TREASURE_EXP);
        m_ExpBar.color = isReached ? Theme.success : Theme.gold;
        m_ExpBar.label.text = $"{hireExp}/{HIRE_TREASURE_EXP}";
        m_BoxRedDot.isShow = hireExp > HIRE_TREASURE_EXP - 1;
    }

    private void OnBoxBtnClick() => parentPanel?.ShowSubPanel<HireTreasurePanel>();

    private void OnProbDescriptionBtnClick() => parentPanel?.ShowSubPanel<ProbabilityDescriptionPanel>();

    private async Task OnOneBtnClick()
    {
        if (!DataBridge.CheckMemberCapacity()) return;

        var price = HireRules.GetHirePrice(GameData.current, 1);
        if (price.badges > 0 && !DataBridge.CheckSnowFoxBadge(price.badges)) return;

        if (await DrawAsync<CharacterData>(new HireRequest(), 1) is not { } reply) return;
        if (!reply.succeed)
        {
            HintMessagePanel.Show($"招募失败：{reply.msg}", HintLevel.Error);
            return;
        }

        Pay(price);
        GameData.current.flags.firstHire = false;
        MissionManager.ModifyMission(MissionType.HireMembers, 1);
        await ShowHiredAsync(1, [reply.data]);
        Analytics.Event("Hire_One");
    }

    private async Task OnTenBtnClick()
    {
        if (!DataBridge.CheckMemberCapacity()) return;

        var price = HireRules.GetHirePrice(GameData.current, MULTI_HIRE_TIMES);
        if (price.badges > 0)
        {
            if (!DataBridge.CheckSnowFoxBadge(m_TenBadgeCost)) return;

            price = price with { badges = m_TenBadgeCost };
        }

        if (await DrawAsync<MultiHireResult>(new HireRequest(isMulti: true), 2) is not { } reply) return;
        if (!reply.succeed)
        {
            HintMessagePanel.Show("招募失败", HintLevel.Error);
            Refresh();
            return;
        }

        Pay(price);
        MissionManager.ModifyMission(MissionType.HireMembers, reply.data.characterDatas.Count);
        if (reply.data.prop != null) DataBridge.AddItem(reply.data.prop.Clone());
        await ShowHiredAsync(MULTI_HIRE_TIMES, reply.data.characterDatas, reply.data.prop);
        Analytics.Event("Hire_Ten");
    }

    private void OnFreeHireButttonClick()
    {
        if (!DataBridge.CheckMemberCapacity() || GameData.current.flags.dailyFreeHireUsed) return;

        AdSDK.PlayRewardVideoAd((succeeded, message) => FreeHireAsync(succeeded, message).Forget(), "免费招募");
    }

    private async Task FreeHireAsync(bool succeeded, string message)
    {
        if (!succeeded)
        {
            HintMessagePanel.Show(message, HintLevel.Error);
            return;
        }

        // The watched video has paid for this hire, so it waits for a draw still under way rather than being turned away.
        await Wait.While(() => m_IsDrawing);

        // A video that ends after midnight pays for the new day's free hire, so that day begins before it is marked.
        TimeEventProcessor.BeginDueDays();
        GameData.current.flags.dailyFreeHireUsed = true;
        if (await DrawAsync<CharacterData>(new HireRequest(isFree: true, day: TimeEventProcessor.day), 1) is not { } reply) return;
        if (!reply.succeed)
        {
            HintMessagePanel.Show($"招募失败：{reply.msg}", HintLevel.Error);
            Refresh();
            return;
        }

        MissionManager.ModifyMission(MissionType.HireMembers, 1);
        await ShowHiredAsync(1, [reply.data]);
    }

    /// <summary>
    /// Counts the hires on the record, which the treasure box fills from, and shows who came. A player who has left the
    /// hub during the draw, or as its result was loading, meets no result over another screen: the heroes simply join.
    /// </summary>
    private async Task ShowHiredAsync(int hires, List<CharacterData> heroes, ItemDataBase? fragments = null)
    {
        GameData.current.hireExp += hires;
        if (!this.IsAlive() || !await DrawMultiHeroInfoPanel.ShowAsync(heroes, fragments, onACard: hires == 1))
        {
            DrawMultiHeroInfoPanel.EnlistUnseen(heroes);
            return;
        }

        if (this.IsAlive()) Refresh();
    }

    /// <summary>
    /// The reels cover the wait, and last at least <paramref name="minDuration"/> seconds. A second tap that comes while
    /// the last result is still closing draws nothing more: one hire at a time, each with its own result.
    /// </summary>
    private async Task<JsonResponse<T>?> DrawAsync<T>(Request request, float minDuration)
    {
        if (m_IsDrawing) return null;

        m_IsDrawing = true;
        try
        {
            var reels = await DrawHeroPanel.PlayAsync(minDuration);
            var reply = await TcbUtil.CallAsync<T>(request, triggerEvent: false);
            if (reels != null) await reels.EndPlayAsync();
            return reply;
        }
        finally
        {
            m_IsDrawing = false;
        }
    }

    private static void Pay(HirePrice price)
    {
        if (price.items > 0) DataBridge.RemoveItem(HireRules.HIRE_TICKET_ID, price.items);
        else if (price.badges > 0) DataBridge.UseSnowFoxBadge(price.badges);
    }

    private async Task OnAutoDismissChanged(bool isOn)
    {
        var flags = GameData.current.flags;
        if (flags.autoDecomposeMember == isOn) return;

        var reply = await TcbUtil.CallAsync<bool>(new AutoDecomposeMemberRequest(isOn), triggerEvent: false);
        if (reply.succeed)
        {
            flags.autoDecomposeMember = isOn;
            return;
        }

        UpdateAutoDismissToggle();
        Log.Warning($"自动遣散设置失败：{reply.msg}");
    }
}
