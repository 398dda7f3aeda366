/*
 * Runs a prize wheel whose outcome the server settles before it turns. Either button leads to
 * OnStartSpinAsync, which sends the request, keeps the returned slot in m_CurIndex, books the spin
 * and its cost, and starts TurntableAnimation towards that slot's stop angle. When the animation
 * ends, its onEnd handlers lift the input block and credit the prize. Hiding the panel settles a
 * running spin at once, and a reply that finds the panel hidden is settled the same way, so prizes
 * are credited in PayPrize alone.
 */
namespace Frostline.Game;

/// <summary>
/// The lucky turntable: gold and badges around a wheel. A spin costs badges or a video; the server picks the prize by
/// the table's weights, and the wheel comes to rest with it under the pointer.
/// </summary>
public sealed class LuckyTurntablePanel : UIPanelBase
{
    public const int SNOW_FOX_BADGE_COST_NUM = TurntableRules.SNOW_FOX_BADGE_COST_NUM;
    public const int DAILY_MAX_TIME = TurntableRules.DAILY_MAX_TIME;

    private const string SPIN_AD = "幸运转盘";
    private const float WHEEL_SIZE = 560;
    /// <summary>
    /// Distance of a prize from the wheel's centre; the rim of the 560-unit wheel lies at 280.
    /// </summary>
    private const float ITEM_RADIUS = 172;

    /// <summary>The pointer stands on the rim, its tip just short of the top prize, which it must not hide.</summary>
    private const float POINTER_WIDTH = 60;
    private const float POINTER_HEIGHT = 80;
    private const float POINTER_RISE = 12;
    private const float PULSE_SCALE = 1.2f;
    private const float PULSE_SECONDS = 0.5f;
    private const int PULSE_LOOPS = 8;

    /// <summary>
    /// Prize nodes in table order: one index picks the node here, the row in m_TurntableDatas and
    /// the angle in m_StopAngles.
    /// </summary>
    private readonly List<Node> m_ItemTrans = [];
    private TurntableAnimation m_TurntableAnimation = null!;
    /// <summary>
    /// Catches input while the wheel turns; its active state is also the flag that isSpinning
    /// reads.
    /// </summary>
    private Node m_Block = null!;
    private Button m_FoxCoinBtn = null!;
    private Button m_AdsBtn = null!;
    private Label m_FoxCoinBtnText = null!;
    private Label m_SpinsLabel = null!;
    private Node m_Wheel = null!;

    /// <summary>A thick dark edge, so that an amount reads on every colour of the wheel.</summary>
    private const float AMOUNT_OUTLINE = 3;
    private IReadOnlyList<TurntableConfig> m_TurntableDatas = [];
    private float[] m_StopAngles = [];
    /// <summary>
    /// Slot of the latest accepted spin. It outlives the spin, so that the next one can find the
    /// prize that may still be pulsing.
    /// </summary>
    private int m_CurIndex;
    /// <summary>
    /// Lets OnStartSpinAsync notice, after its await, that the panel was hidden in the meantime.
    /// </summary>
    private bool m_IsOpen;

    public override UILayer layer => UILayer.Popup;

    public TurntableAnimation turntableAnimation => m_TurntableAnimation;

    public Button foxCoinBtn => m_FoxCoinBtn;

    public Button adsBtn => m_AdsBtn;

    public IReadOnlyList<Node> items => m_ItemTrans;

    public int curIndex => m_CurIndex;

    public bool isSpinning => m_Block.activeSelf;

    public static float[] GenItemsStopAngles(int num) => TurntableRules.StopAngles(num);

    /// <summary>The weighted slot, as the server draws it.</summary>
    public int GetTurntableResult() => TurntableRules.Pick(Rng.source);

    protected override void OnAwake()
    {
        m_Block.SetActive(false);
        // The handlers run in the order they are added: input is freed first, then the prize is
        // credited.
        m_TurntableAnimation.onEnd.Add(Unblock);
        m_TurntableAnimation.onEnd.Add(PayPrize);
        m_FoxCoinBtnText.text = SNOW_FOX_BADGE_COST_NUM.ToString();
        m_TurntableDatas = TurntableRules.rows;
        // Needs m_TurntableDatas from the line above, and runs once: it appends to m_ItemTrans and
        // the wheel without clearing, so a second call would double the prizes.
        GenItems();
    }

    protected override void OnShow()
    {
        base.OnShow();
        m_IsOpen = true;
        ShowSpins();
    }

    /// <summary>A prize that the server has paid is paid here too, even when the wheel is closed before it stops.</summary>
    protected override void OnHide()
    {
        base.OnHide();
        m_IsOpen = false;
        // Does nothing when no spin is running. Otherwise it resets the state before calling the
        // handlers, so Update cannot end the same spin again and pay twice.
        m_TurntableAnimation.Settle();
    }

    protected override void OnDestroy()
    {
        // Remove finds the handler because delegates made from the same method and target compare
        // equal.
        m_TurntableAnimation.onEnd.Remove(Unblock);
        m_TurntableAnimation.onEnd.Remove(PayPrize);
        base.OnDestroy();
    }

    protected override Node Layout()
    {
        m_Wheel = Stack(Picture("Turntable_Wheel", WHEEL_SIZE)).Size(WHEEL_SIZE).Named("Wheel");
        // The wheel node must exist first: the animation is a component on it and also turns it.
        m_TurntableAnimation = m_Wheel.Add(new TurntableAnimation { spinObjTrans = m_Wheel });
        m_FoxCoinBtn = PrimaryButton("转动", OnFoxCoinBtnClick).WithCost(out var cost).Named("Spin");
        (m_FoxCoinBtnText, cost.icon.sprite) = (cost.label, Assets.Sprite("Icon_雪狐徽章"));
        return Popup("幸运转盘", HideSelf,
            Caption("每次转动都有奖励，金币与雪狐徽章等你来拿").Centered(),
            Stack(
                    Glow(Theme.gold.WithAlpha(0.35f), WHEEL_SIZE + 120),
                    m_Wheel,
                    Picture("Turntable_Pointer", POINTER_WIDTH, POINTER_HEIGHT).Anchor(Anchors.top, 0, POINTER_RISE))
                .Size(WHEEL_SIZE + 40).AlignSelf(Align.Center),
            m_SpinsLabel = Caption().Tinted(Theme.ice).Centered(),
            Row(Space.m,
                Column(Space.xs,
                    Make<AdItem>().Height(44),
                    m_AdsBtn = SecondaryButton("免费转动", OnAdsBtnClick).FullWidth().Named("SpinByAd"))
                    .AlignItems(Align.Center).Grow(),
                Column(Space.xs,
                    Caption("消耗雪狐徽章").Height(44),
                    m_FoxCoinBtn.FullWidth())
                    .AlignItems(Align.Center).Grow()),
            m_Block = Swatch(Color.clear).Fill().Blocking().Named("Block").node);
    }

    private void GenItems()
    {
        m_StopAngles = GenItemsStopAngles(m_TurntableDatas.Count);
        foreach (var (i, row) in m_TurntableDatas.Index())
        {
            // Stop angles count anticlockwise, while sine for x and cosine for y count clockwise
            // from the top, hence the minus. An angle of 0 gives the offset (0, 172), and 90 would
            // give (-172, 0), left of the centre.
            var turn = float.DegreesToRadians(-m_StopAngles[i]);
            var amount = Amount(((BigInteger)row.count).ToUnitString(6)).Tinted(Theme.text).Outlined(Theme.night).OneLine();
            amount.outlineWidth = AMOUNT_OUTLINE;
            var item = Column(Space.xs, Picture(row.iconPath, 84), amount)
                .AlignItems(Align.Center).Named($"Prize{i}")
                .Anchor(Anchors.center, ITEM_RADIUS * MathF.Sin(turn), ITEM_RADIUS * MathF.Cos(turn));
            // The item is a child of the wheel and would tilt with it without this.
            item.node.Add(new Upright(m_Wheel));
            m_Wheel.AddChild(item);
            m_ItemTrans.Add(item.node);
        }
    }

    private void ShowSpins()
    {
        // Video and badge spins use up the same daily count. The floor of 0 keeps a count above
        // the maximum from showing as negative, and at 0 both buttons are disabled.
        var left = Math.Max(DAILY_MAX_TIME - GameData.current.flags.dailyTurntableSpins, 0);
        m_SpinsLabel.text = "今日剩余次数：X".TranslateFormat(left);
        m_FoxCoinBtn.interactable = m_AdsBtn.interactable = left > 0;
    }

    private void OnFoxCoinBtnClick()
    {
        if (DataBridge.CheckSnowFoxBadge(SNOW_FOX_BADGE_COST_NUM)) OnStartSpinAsync(byAd: false).Forget();
    }

    private void OnAdsBtnClick() => OnAdsBtnClickAsync().Forget();

    private async Task OnAdsBtnClickAsync()
    {
        var (ok, error) = await AdSDK.PlayRewardVideoAdAsync(SPIN_AD);
        if (ok) await OnStartSpinAsync(byAd: true);
        else HintMessagePanel.Show(error, HintLevel.Error);
    }

    private async Task OnStartSpinAsync(bool byAd)
    {
        if (isSpinning) return;

        // Begins any due day before the day is read into the request below.
        TimeEventProcessor.BeginDueDays();
        var current = m_ItemTrans.ElementAtOrDefault(m_CurIndex);
        // The last prize may still be pulsing; stopping its tween midway would leave it enlarged,
        // so the scale is put back to 1 as well.
        current?.KillTweens();
        current?.scale = Vector2.One;
        var reply = await TcbUtil.CallAsync<int>(new SpinTurntableRequest(byAd, TimeEventProcessor.day));
        // The reply is used as an index into rows, angles and nodes, so one outside the table is
        // treated as a failure, before anything is counted or spent.
        if (!reply.succeed || reply.data < 0 || reply.data >= m_TurntableDatas.Count)
        {
            HintMessagePanel.Show("转动失败：" + reply.msg, HintLevel.Error);
            return;
        }

        // Set before the animation starts, because PayPrize reads it when the spin ends.
        m_CurIndex = reply.data;
        GameData.current.flags.dailyTurntableSpins++;
        // Badges go only once the server has accepted the spin; a video spin was paid for by
        // watching.
        if (!byAd) DataBridge.UseSnowFoxBadge(SNOW_FOX_BADGE_COST_NUM);
        m_TurntableAnimation.OnStartSpin(m_StopAngles[m_CurIndex]);
        // Raised before the Settle below, whose Unblock lowers it. Raised afterwards, it would
        // stay up with no spin left to end.
        m_Block.SetActive(true);
        ShowSpins();

        // Closed while the server answered: nobody watches the wheel, but the prize is still the player's.
        if (!m_IsOpen) m_TurntableAnimation.Settle();
    }

    private void Unblock() => m_Block.SetActive(false);

    private void PayPrize()
    {
        var row = m_TurntableDatas[m_CurIndex];
        // Every type other than SnowFoxBadge is credited as gold.
        if (row.type == TurntableItemType.SnowFoxBadge) DataBridge.AddSnowFoxBadge(row.count, showExtra: true);
        else DataBridge.AddGold(row.count, showExtra: true);

        var item = m_ItemTrans[m_CurIndex];
        Tweens.Value(item, () => item.scale, value => item.scale = value, new Vector2(PULSE_SCALE), PULSE_SECONDS)
            .Eased(Ease.OutQuad).Looped(PULSE_LOOPS, yoyo: true);
    }

    /// <summary>Keeps a prize upright on the screen while the wheel under it turns, so that its amount can be read.</summary>
    private sealed class Upright(Node wheel) : Component
    {
        /// <summary>
        /// Cancels the parent's turn: with the wheel at -30 degrees the prize gets 30. The wheel
        /// moves in Update, so LateUpdate reads the angle of the current frame.
        /// </summary>
        protected override void LateUpdate() => node.rotation = -wheel.rotation;
    }
}
