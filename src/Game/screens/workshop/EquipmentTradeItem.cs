namespace Frostline.Game;

/// <summary>One order: what it asks for, its state or countdown, and what it pays.</summary>
public sealed class EquipmentTradeItem : View
{
    private Label m_TitleLabel = null!;
    private Label m_DemandDetail = null!;
    private Label m_StatusLabel = null!;
    private ItemGrid m_RewardItem = null!;
    private Button m_SubmitButton = null!;
    private RedDot m_RedDot = null!;

    public EquipmentTradeItemData? data { get; private set; }

    public Func<EquipmentTradeItem, Task>? onSubmit { get; set; }

    public Label statusLabel => m_StatusLabel;

    public Button submitButton => m_SubmitButton;

    public void InitData(EquipmentTradeItemData order)
    {
        data = order;
        m_TitleLabel.text = order.name.Translate();
        m_TitleLabel.color = RarityItem.GetRarityColor(order.rarity);
        m_DemandDetail.text = (order.name + "需求").Translate();
        m_RewardItem.data = order.reward;
        RefreshStatus(WallClock.utcNow);
    }

    public void RefreshStatus(DateTimeOffset now)
    {
        if (data == null) return;

        if (data.status == EquipmentTradeStatus.InProgress && data.finishTime <= now) data.status = EquipmentTradeStatus.Completed;
        var left = data.finishTime - now;
        (m_StatusLabel.text, m_SubmitButton.text, m_SubmitButton.interactable, m_RedDot.isShow) = data.status switch
        {
            EquipmentTradeStatus.InProgress => ("交易进行中".Translate()
                + string.Format("：{0:00}{1}{2:00}{3}", left.Minutes, "分".Translate(), left.Seconds, "秒".Translate()),
                "已提交".Translate(), false, false),
            EquipmentTradeStatus.Pending => ("所需时间".Translate() + string.Format("：{0}{1}", data.finishMinutes, "分钟".Translate()),
                "提交".Translate(), true, false),
            _ => ("交易完成".Translate(), "领取奖励".Translate(), true, true),
        };
    }

    protected override SceneObject Layout() =>
        Card(
            Row(Space.m,
                Column(Space.xs,
                    m_TitleLabel = Body().Bold().OneLine(),
                    m_DemandDetail = Caption().Lines(2),
                    m_StatusLabel = Caption().Tinted(Theme.text).OneLine()).Grow(),
                m_RewardItem = Make(new ItemGrid { operateMode = ItemOperateMode.ShowOnly, size = 110, showName = false }),
                m_SubmitButton = SecondaryButton("提交", () => onSubmit?.Invoke(this) ?? Task.CompletedTask).Small()
                    .WithRedDot(out m_RedDot).Named("Submit"))
                .AlignItems(Align.Center));
}
