/*
 * Shows one level of a chapter as a round marker with a number, a lock, a halo and a first-pass
 * gift. Init gives it its chapter and level and decides whether the gift shows; after that,
 * isLocked and isSelected drive its look. Init has to come before a selection, because Select
 * reads the gift's visibility to open or close the reward bubble of BattleEntrancePanel. Locking
 * and selecting both write the background's material, so the later of the two decides it.
 */
namespace Frostline.Game;

/// <summary>The node of one level on a chapter map.</summary>
public sealed class ChapterPoint(bool isBoss) : View
{
    private const float Size = 84;
    private const float BossSize = 112;
    private const float LockSize = 36;
    /// <summary>
    /// How far the lock is shifted out past the bottom right corner. ReachBelow counts it in: 84 /
    /// 2 + 6 + 36 / 2 = 66 for an ordinary level, and 112 / 2 + 6 + 18 = 80 for the last one.
    /// </summary>
    private const float LockOut = 6;
    private const float BobHeight = 8;
    private const float BobSeconds = 1;
    private const float GlowLow = 0.4f;
    private const float GlowHigh = 1.2f;

    private static readonly Color s_DefaultTextColor = Color.white;
    private static readonly Color s_LockTextColor = Color.Hex("#9AA6B8");

    private Node m_LockObject = null!;
    private Label m_Label = null!;
    private Image m_BGImage = null!;
    private Image m_Halo = null!;
    private Button m_FirstPassRewardButton = null!;
    private ValueTween? m_GlowTween;
    /// <summary>
    /// The resting place, recorded at the first Select or Deselect, so the node must already stand
    /// in its place on the map by then.
    /// </summary>
    private Vector2? m_InitAnchoredPosition;
    private bool m_IsLocked;
    private bool m_IsSelected;

    public ChapterPoint() : this(false) { }

    public int chapter { get; private set; }

    public int level { get; private set; }

    public float glowValue { get; private set; }

    /// <summary>How far below its centre the node of a level reaches at most, its lock included.</summary>
    public static float ReachBelow(int level) =>
        (level == GameDefine.TOTAL_LEVEL_PER_CHAPTER ? BossSize : Size) / 2 + LockOut + LockSize / 2;

    public bool isFirstPassRewardShown => m_FirstPassRewardButton.node.activeSelf;

    public bool isLocked
    {
        get => m_IsLocked;
        set
        {
            m_IsLocked = value;
            m_BGImage.material = value ? EffectFactory.UIGrayscale : Engine.Material.Normal;
            m_LockObject.SetActive(value);
            m_Label.color = value ? s_LockTextColor : s_DefaultTextColor;
        }
    }

    public bool isSelected
    {
        get => m_IsSelected;
        set
        {
            // There is no check for an unchanged value: setting true again runs Select anew, which
            // restarts the bob and the glow.
            m_IsSelected = value;
            if (value) Select();
            else Deselect();
        }
    }

    public void Init(int chapter, int level)
    {
        if (this.chapter != chapter || this.level != level)
        {
            (this.chapter, this.level) = (chapter, level);
            m_Label.text = $"{chapter}-{level}";
        }

        // Refreshed on every call, even for the same level, since the level may have been finished
        // in the meantime.
        m_FirstPassRewardButton.node.SetActive(!DataBridge.CheckLevelFinished(chapter, level));
    }

    /// <summary>What the node covers on the canvas, its gift included while that shows.</summary>
    public Rect coveredRect
    {
        get
        {
            // FirstPassRewardDisplay uses this rectangle to lift its bubble clear of neighbouring
            // nodes, so a hidden gift must not enlarge it.
            var own = node.canvasRect;
            if (!m_FirstPassRewardButton.node.activeSelf) return own;

            var gift = m_FirstPassRewardButton.node.canvasRect;
            return Rect.FromCorners(Vector2.Min(own.min, gift.min), Vector2.Max(own.max, gift.max));
        }
    }

    protected override SceneObject Layout()
    {
        var side = isBoss ? BossSize : Size;
        return Stack(
                m_Halo = Glow(Theme.gold, side * 2.1f).At(0, 0),
                m_BGImage = Picture(isBoss ? "Chapter_BossNode" : "Chapter_Node", side).At(0, 0),
                m_Label = Overprint().FontSize(isBoss ? 24 : 20).Centered().At(0, isBoss ? -6 : 0),
                m_LockObject = Picture("Mark_Lock", LockSize).Anchor(Anchors.bottomRight, LockOut, -LockOut).node,
                m_FirstPassRewardButton = Picture("Chapter_Gift", 52).Named("首通奖励")
                    .Tappable(() => UIManager.FindPanel<BattleEntrancePanel>()?.ShowFirstPassRewardDisplay(this))
                    .Anchor(Anchors.top, 0, 40))
            .Size(side, side).Pivot(Anchors.center);
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        m_Halo.material = Engine.Material.Additive;
        m_Halo.enabled = false;
    }

    private void Select()
    {
        if (UIManager.FindPanel<BattleEntrancePanel>() is { } campaign)
        {
            // Selecting the node again must not close its own popup, as a tap on its gift does.
            if (!isFirstPassRewardShown) campaign.HideFirstPassRewardDisplay();
            else if (campaign.currentChapterPoint != this) campaign.ShowFirstPassRewardDisplay(this);
        }

        // The bob starts from the recorded rest and not from the current height; otherwise a node
        // selected in mid-bob would climb by up to 8 each time.
        var rest = m_InitAnchoredPosition ??= node.anchoredPosition;
        node.KillTweens();
        node.anchoredPosition = rest;
        node.TweenAnchoredY(rest.Y + BobHeight, BobSeconds).Eased(Ease.InOutSine).Looped(yoyo: true);

        m_BGImage.material = Engine.Material.Glow;
        m_Halo.enabled = true;
        // The glow runs on the halo and has a handle of its own, so it is stopped here separately
        // from the node's tweens.
        m_GlowTween?.Kill();
        ShowGlow(GlowLow);
        m_GlowTween = Tweens.Value(m_Halo, GlowLow, GlowHigh, BobSeconds, ShowGlow).Eased(Ease.Linear).Looped(yoyo: true);
    }

    private void Deselect()
    {
        m_InitAnchoredPosition ??= node.anchoredPosition;
        node.KillTweens();
        // A locked node keeps the grey material that isLocked gave it.
        if (!isLocked) m_BGImage.material = Engine.Material.Normal;
        m_GlowTween?.Kill();
        m_GlowTween = null;
        m_Halo.enabled = false;
    }

    private void ShowGlow(float value)
    {
        glowValue = value;
        // Scales the glow to an opacity: 0.4 / 1.2 gives about 0.33 at the dimmest, and 1.2 / 1.2
        // gives 1 at the brightest.
        m_Halo.alpha = value / GlowHigh;
    }
}
