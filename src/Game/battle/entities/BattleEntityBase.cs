namespace Frostline.Game;

/// <summary>A device beside its owner that acts at the end of each of the owner's actions. Its figure is named like its class.</summary>
public abstract class BattleEntityBase : Component
{
    private const int DEPLOY_MS = 1000;
    private static readonly Vector2[] s_EntityAnchoredPositions =
        [new(70, -50), new(20, -90), new(20, 0), new(-45, 40), new(60, 30), new(-60, -30)];

    private Label m_RoundLabel = null!;

    public BattleUnit owner { get; private set; } = null!;
    public SimpleSkeletonAnimator animator { get; private set; } = null!;
    public CanvasGroup canvasGroup { get; private set; } = null!;

    /// <summary>The owner's actions that it has left.</summary>
    public int roundRemain { get; private set; }

    /// <summary>Whether it has taken its place beside its owner.</summary>
    public bool isPlaced { get; private set; }

    /// <summary>Its figure where it stands, in canvas units.</summary>
    public Rect canvasBody => animator.skeletonGraphic.bounds.Transformed(animator.skeletonGraphic.node.localToCanvas);

    protected BattleExecuter executer => owner.battleExecuter;

    /// <summary>Its places around an owner facing right, best first: it takes the first where it covers nothing.</summary>
    protected virtual IReadOnlyList<Vector2> entityAnchoredPositions => s_EntityAnchoredPositions;

    public void Init(BattleUnit unit, int round)
    {
        owner = unit;
        animator.faceDirection = unit.initFaceDirection;
        roundRemain = round;
        RefreshRoundLabel();
        OnInit();
    }

    public void UnInit() => OnUnInit();

    public async Task Execute()
    {
        await OnExecute();
        if (roundRemain is <= 0 or BuffBase.PERMANENT) return;

        roundRemain--;
        RefreshRoundLabel();
        if (roundRemain == 0) owner.DespawnEntity(this);
    }

    public virtual async Task OnSpawn()
    {
        node.SetActive(false);
        await owner.Cast();
        UpdateAnchoredPosition();
        executer.SpawnEffect("DeployFX", node.position, 2);
        await owner.Delay(DEPLOY_MS);
        executer.ShakeScreen(0.4f, strength: 10, vibrato: 10);
        node.SetActive(true);
    }

    protected abstract Task OnExecute();

    protected virtual void OnInit()
    {
    }

    protected virtual void OnUnInit()
    {
    }

    protected override void OnAttach()
    {
        canvasGroup = node.Add<CanvasGroup>();
        animator = node.AddChild(FigureViews.Create(GetType().Name));
        m_RoundLabel = StatusLabel.Create(node, "Rounds", new Vector2(0, 36));
    }

    protected void UpdateAnchoredPosition()
    {
        var (offset, behindOwner) = ChoosePlace();
        node.anchoredPosition = offset;
        node.siblingIndex = behindOwner ? 0 : owner.moveableTransform.siblingIndex + 1;
        isPlaced = true;
    }

    /// <summary>Its offset from its owner, and whether it is drawn behind the owner's figure.</summary>
    protected virtual (Vector2 offset, bool behindOwner) ChoosePlace()
    {
        var body = canvasBody;
        body = body with { min = body.min - node.canvasPosition };
        var offset = executer.FreeDevicePlace(this, body, entityAnchoredPositions);
        // One that stands further off than its owner's feet is drawn behind it.
        return (offset, offset.Y >= 0);
    }

    private void RefreshRoundLabel()
    {
        m_RoundLabel.node.SetActive(roundRemain is >= 0 and not BuffBase.PERMANENT);
        m_RoundLabel.text = roundRemain.ToString();
    }
}
