namespace Frostline.Game;

public sealed partial class BattleExecuter
{
    /// <summary>From the middle of the screen to the middle of a side's six cells.</summary>
    private static readonly Vector2 s_TeamOffset = new(182, -30);

    private const float ROW_SPACING = 144;

    /// <summary>The most room between two lanes; a shorter view, such as the campaign's between the hub's bars, gives less.</summary>
    private const float LANE_SPACING = 260;

    // The lanes spread towards the viewer, for a little depth.
    private const float LANE_SPREAD = 18;
    private static readonly Color s_DarkColor = Color.Hex("#030712A8");

    private Node m_MapRoot = null!;
    private Box m_BlackScreen = null!;
    private Node m_BlueTeamRoot = null!;
    private Node m_RedTeamRoot = null!;
    private Node m_RewardDropContainer = null!;
    private Node m_EffectContainer = null!;

    public BattleUI battleUI { get; private set; } = null!;

    /// <summary>Holds the units that have left their cells.</summary>
    public Node actionLayer { get; private set; } = null!;

    /// <summary>
    /// Holds the units' hit-point bars, above every unit and effect, so that a shield's bubble or a stun's stars never hide
    /// the numbers.
    /// </summary>
    public Node barLayer { get; private set; } = null!;

    /// <summary>Holds the floating texts, above the effects and below the HUD.</summary>
    public Node textLayer { get; private set; } = null!;

    /// <summary>The anchor of a grid cell: x counts the rows from Blue's back to Red's back, y is the lane.</summary>
    public Node GetLocationTransform(int x, int y) =>
        GetCell(x < 2 ? UnitForce.Blue : UnitForce.Red, x is 1 or 2 ? y : LANE_COUNT + y);

    protected override void OnAttach()
    {
        node.FillParent();
        node.Add<HitArea>();
        m_MapRoot = AddLayer("Map");
        m_BlackScreen = AddLayer("BlackScreen").Add(new Box { color = s_DarkColor.WithAlpha(0) });
        m_BlueTeamRoot = AddTeamRoot("BlueTeam", side: -1);
        m_RedTeamRoot = AddTeamRoot("RedTeam", side: 1);
        actionLayer = AddLayer("Action");
        m_RewardDropContainer = AddLayer("RewardDrops");
        m_EffectContainer = AddLayer("Effects");
        barLayer = AddLayer("Bars");
        // Over the field a toast stands in the sky above the units, clear of the wave's banner and the skill buttons.
        node.Add(new ToastShelter(UnitsArea, prefersAbove: true));
        textLayer = AddLayer("Texts");
        battleUI = node.AddChild(Make<BattleUI>());
        battleUI.node.FillParent();
    }

    /// <summary>From the highest hit-point label down to the lowest unit's feet: what a toast over the field keeps clear of.</summary>
    private Rect? UnitsArea()
    {
        var bars = barLayer.children.Where(bar => bar.activeInHierarchy).Select(bar => bar.canvasRect).ToList();
        if (bars.Count == 0) return null;

        var feet = m_BlueTeamRoot.children.Concat(m_RedTeamRoot.children).Min(cell => cell.canvasRect.center.Y);
        var top = bars.Max(bar => bar.max.Y);
        return Rect.FromCorners(new Vector2(-Stage.Width / 2f, Math.Min(feet, bars.Min(bar => bar.min.Y))), new Vector2(Stage.Width / 2f, top));
    }

    private Node GetCell(UnitForce force, int slot) => (force == UnitForce.Blue ? m_BlueTeamRoot : m_RedTeamRoot).children[slot];

    private Node AddLayer(string name)
    {
        var layer = new Node(name, node);
        layer.FillParent();
        return layer;
    }

    private Node AddTeamRoot(string name, int side)
    {
        var root = new Node(name, node) { anchoredPosition = s_TeamOffset with { X = side * s_TeamOffset.X } };
        for (var slot = 0; slot < GameDefine.MAX_BATTLE_UNIT_COUNT; slot++)
            root.AddChild(new Node($"Cell{slot}") { anchoredPosition = CellPosition(slot, side, LANE_SPACING) });

        return root;
    }
}
