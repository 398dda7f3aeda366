namespace Frostline.Game;

public sealed partial class MainMap
{
    public const float MapWidth = 2400;
    public const float MapHeight = 1280;

    private const string HireName = "Hire";
    private const float FigureScale = 0.75f;
    private const float FarFigureScale = 0.55f;
    private const float FigureWidth = 100;
    private const float FigureHeight = 130;

    private Node m_BuildingRoot = null!;
    private LockableUIItem m_CombatLabLockableItem = null!;
    private LockableUIItem m_MemberPromotionLockableItem = null!;
    private LockableUIItem m_StoreLockableItem = null!;
    private LockableUIItem m_InstituteLockableItem = null!;
    private LockableUIItem m_HireLockableItem = null!;
    private LockableUIItem m_WorkshopLockableItem = null!;
    private LockableUIItem m_EdgeLockableItem = null!;
    private LockableUIItem m_TimePortalLockableItem = null!;
    private LockableUIItem m_TradeCenterLockableItem = null!;
    private LockableUIItem m_GarageLockableItem = null!;

    /// <summary>
    /// The buildings stand in two rows: the far one along the foot of the hills, the near one on the snow field. Each is
    /// placed by the middle of its foot, measured from the picture's left and top edges. The base rests at its two ends and
    /// at the recruiting hall; in each of those views every building stands whole on the screen, and those of the far row
    /// stand between the two columns of buttons. The two far figures keep to the gaps of the west end, so that no view cuts
    /// one in half at its edge.
    /// </summary>
    protected override SceneObject Layout()
    {
        m_BuildingRoot = Stack(
                Building("CombatLab", "战斗实验室", "CombatLabPanel", 360, 610, 280, out m_CombatLabLockableItem),
                Building("Institute", "时空研究所", "SpaceTimeInstitutePanel", 1070, 600, 250, out m_InstituteLockableItem),
                Building("TimePortal", "时空之门", "TimePortalPanel", 1330, 606, 240, out m_TimePortalLockableItem),
                Building("TradeCenter", "贸易中心", "TradeCenterPanel", 1925, 610, 270, out m_TradeCenterLockableItem),
                Building("Edge", "边境哨站", "", 2190, 590, 210, out m_EdgeLockableItem),
                Figure(4, 160, 684, FaceDirection.Right, FarFigureScale),
                Figure(5, 565, 684, FaceDirection.Left, FarFigureScale),
                Building("Garage", "车库", "GaragePanel", 190, 940, 320, out m_GarageLockableItem),
                Building("Promotion", "晋升中心", "CharacterPromotionPanel", 530, 950, 280, out m_MemberPromotionLockableItem),
                Building(HireName, "招募中心", "HirePanel", 1200, 960, 380, out m_HireLockableItem),
                Building("Store", "补给商店", "StorePanel", 1870, 950, 280, out m_StoreLockableItem),
                Building("Workshop", "装备工坊", "WorkshopPanel", 2200, 945, 300, out m_WorkshopLockableItem),
                Figure(0, 960, 1044, FaceDirection.Right),
                Figure(1, 1440, 1044, FaceDirection.Left),
                Figure(2, 370, 1044, FaceDirection.Right),
                Figure(3, 2030, 1044, FaceDirection.Left))
            .Fill().Named("Buildings");

        var map = Stack(
                Picture("Hub_Base", MapWidth, MapHeight).Fill().Named("Scenery"),
                m_BuildingRoot)
            .Size(MapWidth, MapHeight);
        return HorizontalScroll(map);
    }

    private static Node Building(string name, string title, string panelName, float x, float y, float width,
        out LockableUIItem item) => Place($"Building_{name}", name, title, panelName, x, y, width, out item);

    /// <summary>A lockable picture with its name on a plate below, placed by the middle of its foot.</summary>
    internal static Node Place(string sprite, string name, string title, string panelName, float x, float y, float width,
        out LockableUIItem item)
    {
        var picture = Picture(sprite, width, width * 0.8f);
        var plate = CenteredRow(Space.xs,
                Picture("Mark_Lock", 32).Named(LockableUIItem.LockName).Active(false),
                Overprint(title).FontSize(Theme.BodySize).OneLine().Named("Title"))
            .Padding(Space.m, 0).Height(44).Framed("Frame_Pill").Children(Dot().Anchor(Anchors.topRight, 10, 10));
        var root = Column(-Space.s, picture, plate).AlignItems(Align.Center).Named(name);
        root.Tappable().Having(new ShowPanelOnClick(panelName));
        item = root.Add<LockableUIItem>();
        return root.Anchor(Anchors.topLeft, x - width / 2, -(y - width * 0.8f)).node;
    }

    /// <summary>A place for a member of the main team, by the point between its feet.</summary>
    private static Node Figure(int teamIndex, float x, float y, FaceDirection facing, float scale = FigureScale)
    {
        var spot = new Node($"Member{teamIndex}").Size(FigureWidth, FigureHeight).Anchor(Anchors.topLeft, x, -y);
        (spot.pivot, spot.scale) = (Anchors.bottom, new Vector2(scale));
        spot.Having(new InteractableCharacter(teamIndex, facing));
        // A figure far off is drawn small, and still takes the taps of a whole target.
        spot.Require<HitArea>().minSize = Theme.TargetSize / scale;
        return spot;
    }
}
