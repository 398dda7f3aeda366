namespace Frostline.Game;

/// <summary>A device beside its owner that acts at the end of each of the owner's actions. Its figure is named like its class.</summary>
public abstract class BattleEntityBase : Component
{
    private const int DEPLOY_MS = 1000;

    /// <summary>The place of the third of a kind, drawn behind its owner's figure.</summary>
    private const int PLACE_BEHIND_OWNER = 2;

    private static readonly Vector2[] s_EntityAnchoredPositions = [new(70, -50), new(20, -90), new(20, 0)];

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

    /// <summary>Its figure where it stands, in canvas units around its owner's cell.</summary>
    public Rect restBody
    {
        get
        {
            var body = canvasBody;
            return body with { min = body.min - owner.node.canvasPosition };
        }
    }

    protected BattleExecuter executer => owner.battleExecuter;

    /// <summary>Its places beside an owner facing right, taken in turn by the devices of its kind.</summary>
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
        executer.MakeRoom(owner.unitForce);
        executer.SpawnEffect("DeployFX", node.position, 2);
        await owner.Delay(DEPLOY_MS);
        executer.ShakeScreen(0.4f, strength: 10, vibrato: 10);
        node.SetActive(true);
        TakeOverPlace();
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

    /// <summary>
    /// Takes the next of its places, in turn with the others of its kind that its owner keeps, whatever stands near: the
    /// owner's side makes room for it. The third is drawn behind the owner, the others just in front of its figure.
    /// </summary>
    protected void UpdateAnchoredPosition()
    {
        var places = entityAnchoredPositions;
        var place = (owner.battleEntities.Count(entity => entity.GetType() == GetType()) - 1) % places.Count;
        var spot = places[place];
        // The places are given for an owner facing right: one facing left has them on its other side.
        node.anchoredPosition = owner.initFaceDirection == FaceDirection.Left ? spot with { X = -spot.X } : spot;
        node.siblingIndex = place == PLACE_BEHIND_OWNER ? 0 : owner.moveableTransform.siblingIndex + 1;
        isPlaced = true;
    }

    /// <summary>
    /// Hides any other of its kind that stands in the same place, as one does that an earlier one of its kind left free
    /// while a second still stands there: two in one place would print their rounds over each other. The hidden one still
    /// acts, from where it stands, until its rounds run out; it always leaves first.
    /// </summary>
    protected void TakeOverPlace()
    {
        foreach (var other in owner.battleEntities)
        {
            if (other != this && other.GetType() == GetType() && other.node.anchoredPosition == node.anchoredPosition) other.canvasGroup.alpha = 0;
        }
    }

    private void RefreshRoundLabel()
    {
        m_RoundLabel.node.SetActive(roundRemain is >= 0 and not BuffBase.PERMANENT);
        m_RoundLabel.text = roundRemain.ToString();
    }
}
