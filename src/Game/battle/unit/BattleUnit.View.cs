namespace Frostline.Game;

public sealed partial class BattleUnit
{
    private const float LOWEST_STATUS_HEIGHT = 84;
    private const float HIGHEST_STATUS_HEIGHT = 170;

    /// <summary>The bullets under the bar rest on the top of the unit's own head, so that a lane needs less room above it.</summary>
    private const float STATUS_OVER_HEAD = 24;
    private static readonly Vector2 s_HpBarSize = new(100, 16);
    private static readonly Vector2 s_HpBarOffset = new(0, 16);

    /// <summary>Bullets or anger under the bar with the reloading dial on its left, the bar and its label, the buff icons above.</summary>
    private static readonly Rect s_StatusArea = Rect.FromCorners(new Vector2(-70, -8), new Vector2(58, 56));

    /// <summary>The storm's eye fights alone on its side, and its bar is read from across the field.</summary>
    private const float WORLD_BOSS_STATUS_SCALE = 1.5f;

    /// <summary>
    /// Where effects and stars on the head go: this far below the top of a tall figure, and never lower than on a hero, whose
    /// head is big.
    /// </summary>
    private const float HEAD_BELOW_TOP = 50;
    private const float LOWEST_HEAD_HEIGHT = 70;

    /// <summary>No wider than the bar and a little: icons overlap before they reach a unit beside this one.</summary>
    private const float BUFF_ROW_WIDTH = 104;
    /// <summary>A called-out name stops this far under the unit's bullets.</summary>
    private const float NAME_UNDER_BAR = 6;

    /// <summary>How far the hit-point label fades while a floating text crosses it, and how fast, in alpha per second.</summary>
    private const float LABEL_UNDER_TEXT_ALPHA = 0.2f;
    private const float LABEL_FADE_SPEED = 8;

    /// <summary>Seconds that the label takes to step back.</summary>
    private static readonly double s_LabelFadeTime = (1 - LABEL_UNDER_TEXT_ALPHA) / LABEL_FADE_SPEED;

    /// <summary>A number that comes to rest this close beside the label would read as one figure with it.</summary>
    private const float LABEL_CLEARANCE = 10;

    private static readonly Color s_BlueHpColor = Color.Hex("#2FBF7F");
    private static readonly Color s_RedHpColor = Color.Hex("#F0485A");

    private Node m_AnimatorRoot = null!;
    private SimpleSkeletonAnimator? m_Animator;
    private WeaponPoint? m_WeaponPoint;
    private GhostTrailEffectBase m_GhostTrailEffect = null!;
    private Node m_Status = null!;
    private float m_StatusHeight;
    private float m_StatusScale = 1;
    private float m_HeadHeight = LOWEST_HEAD_HEIGHT;
    private HpBar m_HpBar = null!;
    private CanvasGroup m_HpBarGroup = null!;
    private Label m_HpLabel = null!;
    private IconRow<BuffItem> m_BuffRow = null!;
    private Func<Rect?>? m_StatusObstacle;
    private Func<Rect?>? m_BodyObstacle;

    public SimpleSkeletonAnimator animator => m_Animator ?? throw new InvalidOperationException("The unit is not set up");
    public CanvasGroup canvasGroup { get; private set; } = null!;

    /// <summary>Drawn in the battle's layer of bars, above every unit and its buffs; it follows the unit and fades with it.</summary>
    public HpBar hpBar => m_HpBar;
    public BattleBehaviourRunner behaviourRunner { get; private set; } = null!;

    /// <summary>The cell that the unit belongs to, and its parent while it is at rest.</summary>
    public Node locationTransform { get; private set; } = null!;

    /// <summary>Carries the figure. Attacks move this, while the unit's own node stays on its cell.</summary>
    public Node moveableTransform => m_AnimatorRoot;

    /// <summary>The part that is turned to face left or right.</summary>
    public Node directionalTransform => animator.node;

    public FaceDirection initFaceDirection => unitForce == UnitForce.Red ? FaceDirection.Left : FaceDirection.Right;

    public FaceDirection faceDirection
    {
        get;
        set
        {
            field = value;
            m_Animator?.faceDirection = value;
        }
    }

    /// <summary>One world unit in the direction that the unit faces.</summary>
    public Vector2 forward => faceDirection == FaceDirection.Right ? Vector2.UnitX : -Vector2.UnitX;

    /// <summary>Turns an effect the way the unit faces.</summary>
    public Orientation facingRotation => new(0, faceDirection == FaceDirection.Left);

    public bool enableGhostTrailEffect
    {
        get => m_GhostTrailEffect.enabled;
        set => m_GhostTrailEffect.enabled = value;
    }

    public Vector2 GetAttackPosition() => (attackType == AttackType.Melee ? m_WeaponPoint?.position : null) ?? m_AnimatorRoot.position;

    public Vector2 GetMuzzlePosition() => (attackType == AttackType.Ranged ? m_WeaponPoint?.position : null) ?? m_AnimatorRoot.position;

    public Orientation GetMuzzleRotation() => (attackType == AttackType.Ranged ? m_WeaponPoint?.rotation : null) ?? default;

    public Vector2 GetHeadPosition() => m_AnimatorRoot.position + new Vector2(0, m_HeadHeight / Stage.UnitsPerWorldUnit);

    public Vector2 GetFootPosition() => m_AnimatorRoot.position - new Vector2(0, 0.35f);

    public Vector2 GetHitPosition() => m_AnimatorRoot.position + new Vector2(0, 0.3f) + 0.1f * forward;

    public Vector2 GetAttackOffset() => -0.6f * forward;

    /// <summary>
    /// What the unit takes up while it stands in its cell, around the cell: its figure with the devices beside it, and its
    /// bars and icons.
    /// </summary>
    public (Rect body, Rect status) restArea
    {
        get
        {
            var body = restFigure;
            foreach (var device in m_BattleEntities)
            {
                if (!device.isPlaced) continue;

                var beside = device.restBody;
                body = Rect.FromCorners(Vector2.Min(body.min, beside.min), Vector2.Max(body.max, beside.max));
            }

            var status = new Rect(s_StatusArea.min * m_StatusScale + new Vector2(0, m_StatusHeight), s_StatusArea.size * m_StatusScale);
            return (body, status);
        }
    }

    /// <summary>Its figure at rest, in canvas units around its cell.</summary>
    public Rect restFigure
    {
        get
        {
            var graphic = animator.skeletonGraphic;
            var figure = graphic.bounds.Transformed(graphic.node.localToCanvas);
            return figure with { min = figure.min - node.canvasPosition };
        }
    }

    /// <summary>How far what it takes up at rest reaches past its figure to the left and to the right: its devices.</summary>
    public (float left, float right) restReach
    {
        get
        {
            var (figure, body) = (restFigure, restArea.body);
            return (Math.Max(0, figure.min.X - body.min.X), Math.Max(0, body.max.X - figure.max.X));
        }
    }

    /// <summary>The bounds of the figure's present pose, in canvas units around its origin.</summary>
    public Rect GetRect() => animator.skeletonGraphic.bounds;

    /// <summary>Plays an animation at the battle speed.</summary>
    public TrackEntry Play(AnimationType animationType) => animator.Play(animationType, battleExecuter.timeScale);

    /// <summary>A text over the figure, ready to be shown.</summary>
    public FloatingText CreateText(BattleTextStyle style, bool mirrored = false) =>
        FloatingText.Create(m_AnimatorRoot, style.color, mirrored ? style.rise with { X = -style.rise.X } : style.rise)
            .SetFontSize(style.fontSize)
            .SetParent(battleExecuter.textLayer)
            .SetTimeScale(battleExecuter.timeScale);

    /// <summary>Calls out what the unit does, over its own figure.</summary>
    public void CallOut(string name, BattleTextStyle style)
    {
        var text = CreateText(style);
        SetOffOverFigure(text, name, style);
        text.Show(name);
    }

    /// <summary>
    /// Moves a name's start so that it rises over the unit's own figure and stops under its bar, or, where that would
    /// cross a neighbour in the lane, sets off from the top of the bar; of the two, the one that crosses fewer other
    /// figures and bars, so that it never reads as another unit's. A name is small and long: over the bar it would read
    /// neither as itself nor as the hit points.
    /// </summary>
    private void SetOffOverFigure(FloatingText text, string name, BattleTextStyle style)
    {
        var height = style.rise.Y * FloatingText.RISE_OVERSHOOT + style.fontSize * FloatingText.LINE_HEIGHT;
        var statusBottom = m_StatusHeight + s_StatusArea.min.Y * m_StatusScale;
        var barTop = m_StatusHeight + (s_HpBarOffset.Y + s_HpBarSize.Y / 2) * m_StatusScale;
        var under = statusBottom - NAME_UNDER_BAR - height;
        var isUnder = CrossingsOf(name, style, under, height) <= CrossingsOf(name, style, barTop, height);
        text.AsName().node.canvasPosition += new Vector2(0, (isUnder ? under : barTop) - FloatingText.DEFAULT_FLOATING_OFFSET.Y * Stage.UnitsPerWorldUnit);

        // Names that crowd under the bar stack downwards: lifted past it, one would rise over the figures of the lane above.
        if (isUnder) text.SetCeiling(m_AnimatorRoot.canvasPosition.Y + statusBottom);
    }

    /// <summary>How many other units' figures and bars a name would cross, rising from a height over this unit's middle.</summary>
    private int CrossingsOf(string name, BattleTextStyle style, float from, float height)
    {
        var width = name.Length * style.fontSize;
        var flight = new Rect(node.canvasPosition + new Vector2(-width / 2, from), new Vector2(width, height));
        var crossings = 0;
        foreach (var other in battleExecuter.allUnits)
        {
            if (other == this || other.isDead || !other.node.activeInHierarchy) continue;

            var (body, status) = other.restArea;
            var at = other.node.canvasPosition;
            if (flight.Overlaps(body with { min = body.min + at })) crossings++;
            if (flight.Overlaps(status with { min = status.min + at })) crossings++;
        }

        return crossings;
    }

    protected override void OnAttach()
    {
        canvasGroup = node.Add<CanvasGroup>();
        m_AnimatorRoot = new Node("AnimatorRoot", node);
        m_GhostTrailEffect = m_AnimatorRoot.Add(new GhostTrailEffectSkeleton { enabled = false, effectColor = new(0, 1, 1, 0.5f) });

        m_Status = new Node("Status", node);
        behaviourRunner = new Node("Behaviour", m_Status) { size = s_HpBarSize }.Add<BattleBehaviourRunner>();
        m_HpBar = new Node("HpBar", m_Status) { size = s_HpBarSize, anchoredPosition = s_HpBarOffset }.Add<HpBar>();
        m_HpBarGroup = m_HpBar.node.Add<CanvasGroup>();
        m_HpLabel = StatusLabel.Create(m_HpBar.node, "HpLabel", new Vector2(0, 1));
        var buffs = new Node("Buffs", m_Status) { size = new Vector2(BUFF_ROW_WIDTH, BuffItem.SIZE), anchoredPosition = new Vector2(0, 41) };
        m_BuffRow = new IconRow<BuffItem>(buffs, BuffItem.SIZE + 3);
    }

    // Not a child of the figure's root, which skills spin and scale. A flyer drawn over the HUD leaves its bar in its lane,
    // where the view still has room for it.
    protected override void LateUpdate()
    {
        var figure = m_AnimatorRoot.parent == node ? m_AnimatorRoot.anchoredPosition : Vector2.Zero;
        m_Status.anchoredPosition = figure + new Vector2(0, m_StatusHeight);
        m_HpBar.node.canvasPosition = m_Status.LocalToCanvas(s_HpBarOffset);
        m_HpBarGroup.alpha = canvasGroup.alpha;
        FadeHpLabelUnderTexts();
    }

    /// <summary>
    /// A number that rises over the label, or stops just beside it, would run into its digits: the label steps back while
    /// the number is near or lies on the bar, and reads in full again once it has gone. It starts to step back as soon
    /// as a number is on its way, so that it has faded by the time the number arrives; one that sets off right there
    /// sends it back at once. A number that is fading out still counts, or its ghost would read as more digits of the label.
    /// </summary>
    private void FadeHpLabelUnderTexts()
    {
        var label = m_HpLabel.textArea.Transformed(m_HpLabel.node.localToCanvas).Expanded(LABEL_CLEARANCE * m_StatusScale);
        var bar = m_HpBar.node.canvasRect;
        var isCrossed = FloatingTextSpacing.WillMeet(label, 0) || FloatingTextSpacing.WillMeet(bar, 0);
        var texts = FloatingTextSpacing.flying;
        for (var i = 0; i < texts.Count && !isCrossed; i++)
        {
            isCrossed = texts[i].isShowing && (texts[i].canvasArea.Overlaps(label) || texts[i].canvasArea.Overlaps(bar));
        }

        var isComing = !isCrossed && (FloatingTextSpacing.WillMeet(label, s_LabelFadeTime) || FloatingTextSpacing.WillMeet(bar, s_LabelFadeTime));
        var goal = isCrossed || isComing ? LABEL_UNDER_TEXT_ALPHA : 1;
        var step = isCrossed ? 1 : LABEL_FADE_SPEED * Time.unscaledDeltaTime;
        if (m_HpLabel.alpha != goal) m_HpLabel.alpha = Math.Clamp(goal, m_HpLabel.alpha - step, m_HpLabel.alpha + step);
    }

    protected override void OnEnable()
    {
        m_HpBar.node.SetActive(true);
        (m_StatusObstacle, m_BodyObstacle) = (m_StatusObstacle ?? StatusOnField, m_BodyObstacle ?? BodyOnField);
        FloatingTextSpacing.AddObstacle(m_StatusObstacle, m_AnimatorRoot, isStatus: true);
        FloatingTextSpacing.AddObstacle(m_BodyObstacle, m_AnimatorRoot);
    }

    protected override void OnDisable()
    {
        m_HpBar.node.SetActive(false);
        if (m_StatusObstacle != null) FloatingTextSpacing.RemoveObstacle(m_StatusObstacle);
        if (m_BodyObstacle != null) FloatingTextSpacing.RemoveObstacle(m_BodyObstacle);
    }

    /// <summary>The bar, bullets and buff icons where they stand on the field, which other units' texts keep clear of.</summary>
    private Rect? StatusOnField() => isDead ? null
        : new Rect(node.canvasPosition + new Vector2(0, m_StatusHeight) + s_StatusArea.min * m_StatusScale, s_StatusArea.size * m_StatusScale);

    /// <summary>The figure where it stands now: a number over it would read as its own.</summary>
    private Rect? BodyOnField()
    {
        if (isDead || m_Animator == null) return null;

        var graphic = m_Animator.skeletonGraphic;
        return graphic.bounds.Transformed(graphic.node.localToCanvas);
    }

    /// <summary>
    /// Moves the bar into the battle's layer of bars, so that no other unit, nor any buff icon, is ever drawn over it when
    /// units stand close together.
    /// </summary>
    private void RaiseHpBar()
    {
        if (m_HpBar.node.parent != battleExecuter.barLayer) m_HpBar.node.SetParent(battleExecuter.barLayer);
        LateUpdate();
    }

    /// <summary>
    /// Brings the bar home while the unit waits in the pool: a field that is closed takes its layers along, and a bar
    /// left in them would be gone when the unit is lent to the next field.
    /// </summary>
    private void LowerHpBar() => m_HpBar.node.SetParent(m_Status);

    private void OnAnimatorLoaded()
    {
        faceDirection = initFaceDirection;
        animator.RandomIdleAnimationSpeed();
        var top = GetRect().max.Y;
        m_StatusHeight = Math.Clamp(top - STATUS_OVER_HEAD, LOWEST_STATUS_HEIGHT, HIGHEST_STATUS_HEIGHT);
        m_HeadHeight = Math.Max(LOWEST_HEAD_HEIGHT, top - HEAD_BELOW_TOP);
        LateUpdate();
    }

    /// <summary>Undoes whatever a fight left on the view. The hero's figure is kept for the next hero.</summary>
    private void ResetView()
    {
        canvasGroup.KillTweens();
        m_AnimatorRoot.KillTweens();
        (m_AnimatorRoot.anchoredPosition, m_AnimatorRoot.scale) = (Vector2.Zero, Vector2.One);
        default(Orientation).ApplyTo(m_AnimatorRoot);
        enableGhostTrailEffect = false;
        m_GhostTrailEffect.Clear();
        m_FadingEntities.ForEach(static entity => entity.node.Destroy());
        m_FadingEntities.Clear();
        if (m_Animator is not CharacterAnimator hero)
        {
            ReleaseView();
            return;
        }

        hero.KillTweens();
    }

    private void ReleaseView()
    {
        if (m_Animator is CharacterAnimator hero) CharacterFactory.Despawn(hero);
        else MonsterFactory.Despawn(m_Animator);
        (m_Animator, m_WeaponPoint) = (null, null);
    }
}
