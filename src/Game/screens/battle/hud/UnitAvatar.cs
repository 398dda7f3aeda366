namespace Frostline.Game;

/// <summary>One portrait of the turn-order strip: a still of a unit's figure as it stands now.</summary>
public sealed class UnitAvatar : View
{
    public const float SIZE = 58;

    private const float MARGIN_SCALE = 0.95f;

    // Heroes share one rig, so one frame shows each of them from the chest up: this square, in the rig's own units
    // above the ground between its feet.
    private const float HERO_BUST_SIDE = 224;
    private const float HERO_BUST_CENTER = 176;

    // Each portrait keeps one still and draws every new likeness into it.
    private readonly SkeletonMesh m_Still = new();
    private MeshGraphic m_MeshGraphic = null!;
    private Image m_Plate = null!;

    /// <summary>The unit whose likeness is shown, if any.</summary>
    public BattleUnit? shownUnit { get; private set; }

    /// <summary>Shows a still of a figure, fitted into the frame.</summary>
    public void Init(SkeletonGraphic skeletonGraphic)
    {
        var figure = m_MeshGraphic.node;
        figure.scale = Vector2.One;
        skeletonGraphic.skeleton.BuildMesh(m_Still);
        m_MeshGraphic.Render(m_Still, matchRect: true);
        m_MeshGraphic.material = skeletonGraphic.material;

        var (frame, own) = (figure.parent!.rect, figure.rect);
        var fit = MARGIN_SCALE * Math.Min(1, Math.Min(frame.size.X / own.size.X, frame.size.Y / own.size.Y));
        figure.scale = new Vector2(float.IsFinite(fit) ? fit : 1);
        figure.anchoredPosition = -own.center * figure.scale;
    }

    public void Init(BattleUnit battleUnit)
    {
        Init(battleUnit.animator.skeletonGraphic);
        shownUnit = battleUnit;
        var isHero = battleUnit.unitForce == UnitForce.Blue;
        m_Plate.color = isHero ? Theme.ice : Theme.danger;
        if (!isHero) return;

        var (figure, units) = (m_MeshGraphic.node, battleUnit.animator.skeletonGraphic.skeleton.data.scale);
        var zoom = figure.parent!.width / (HERO_BUST_SIDE * units);
        figure.scale = new Vector2(zoom);
        figure.anchoredPosition = new Vector2(0, -HERO_BUST_CENTER * units * zoom);
    }

    public void Clear()
    {
        m_MeshGraphic.Clear();
        shownUnit = null;
    }

    protected override SceneObject Layout()
    {
        var figure = (m_MeshGraphic = Node.With(new MeshGraphic(), "Figure")).Anchor(Anchors.center);
        return Stack(
                m_Plate = Stretched("Cell_Back").Fill().Tinted(Theme.ice),
                new Node("Frame").Children(figure).Fill(2).Having(new Mask { cornerRadius = 10 }),
                Stretched("Cell_Frame").Fill())
            .Size(SIZE);
    }
}
