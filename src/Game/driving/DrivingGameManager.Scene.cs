/*
 * Builds the driving scene's node tree and wires its parts into the manager. RegisterScene lists
 * BuildScene under the scene's address, and has to run before StartGame first loads that address.
 * BuildScene makes the world with its camera, bounds and car, then the joystick, and hands them to
 * a new DrivingGameManager. The map root and the bounds get their content only when Initialize
 * prepares a run.
 */
namespace Frostline.Game;

public sealed partial class DrivingGameManager
{
    /// <summary>Canvas units per tile: a block's nine tiles fill the screen's width.</summary>
    public const float ZOOM = 80;

    private const float JoystickAreaHeight = 560;
    /// <summary>
    /// Sets the drag range, the stick's drawn size of 220 and the distance of the marks, so the
    /// three stay in step.
    /// </summary>
    private const float StickRadius = 110;

    /// <summary>From the screen's lower right corner to the stick's: the stick stays clear of the car, which drives in the middle.</summary>
    private static readonly Vector2 s_StickMargin = new(40, 60);

    /// <summary>Lists the driving scene object, built from the map files.</summary>
    public static void RegisterScene() => Assets.RegisterTemplate(SCENE_ADDRESS, BuildScene);

    private static Node BuildScene()
    {
        var root = new Node(SCENE_ADDRESS).Fill();
        root.Add(new DuskSky());
        var world = new Node("World", root);
        var camera = world.Add(new Camera2D { zoom = ZOOM, smoothing = 8 });
        var mapRoot = new Node("Map", world);

        var bounds = new Node("Bounds", world);
        bounds.Add(new Rigidbody2D { bodyType = RigidbodyType2D.Static });
        // A trigger stops nothing; the edge collider is the wall that the car hits. Initialize
        // gives both the same outline.
        var cameraCollider = bounds.Add(new PolygonCollider2D { isTrigger = true });
        var edgeCollider = bounds.Add(new EdgeCollider2D());

        // BattlePoint and CarOf know the car by this tag on the rigid body's node, and ignore a
        // body without it.
        var carNode = new Node("Car", world) { tag = ComponentBase.PlayerTag };
        // The trails are siblings of the car, not children, so the car's own movement does not
        // carry them along.
        var groundTrail = new Node("GroundTrail", world);
        var iceTrail = new Node("IceTrail", world);
        carNode.SetParent(world);
        var body = carNode.Add(new Rigidbody2D { bodyType = RigidbodyType2D.Dynamic });
        carNode.Add(new BoxCollider2D { size = new Vector2(0.7f, 1.0f), friction = 0.05f });
        carNode.Add(new CarPainter());
        var car = carNode.Add(new Car());
        (body.mass, body.drag, body.angularDrag) = (Car.MASS, Car.GROUND_DRAG, Car.ANGULAR_DRAG);
        // Set only now because each trail takes the finished car in its constructor.
        car.trails =
        [
            groundTrail.Add(new CarTrail(car, Color.Hex("#7C93B3AA"), 2.5f)),
            iceTrail.Add(new CarTrail(car, Color.Hex("#FFFFFFCC"), 1.5f)),
        ];
        camera.target = carNode;

        new Node("FallingSnow", root).Fill().Add(new FallingSnow());
        new Node("Story", root).Add<DialogueTreeController>();
        var joystick = BuildJoystick(root);

        // The initializer runs before Add, so Awake finds the car and the joystick that it links.
        // The connectors are sorted because BuildDetectMap reads the lowest and highest ratio off
        // the list's ends.
        var manager = root.Add(new DrivingGameManager
        {
            m_Car = car,
            m_InputJoystick = joystick,
            m_MapRoot = mapRoot,
            m_Camera = camera,
            m_CameraCollider = cameraCollider,
            m_MapEdgeCollider = edgeCollider,
            m_BeginMapBlocks = DrivingMaps.Blocks(MapBlock.Begin),
            m_ConnectorMapBlocks = [.. DrivingMaps.Blocks(MapBlock.Connector).OrderBy(GetConnectorDifficultyRatio)],
            m_EndMapBlocks = DrivingMaps.Blocks(MapBlock.End),
            m_SpecialMaps = DrivingMaps.Blocks(MapBlock.Special),
        });
        _ = manager;
        return root;
    }

    private static Joystick BuildJoystick(Node root)
    {
        var area = new Node("Joystick", root).Height(JoystickAreaHeight).DockBottom();
        area.Add<HitArea>();
        area.Add(new VirtualJoystick { rangeRadius = StickRadius });
        var stick = new Node("Stick", area).Size(StickRadius * 2).Anchor(Anchors.bottomRight, -s_StickMargin.X, s_StickMargin.Y);
        stick.Add(new Image(Assets.Sprite("Joystick_Base")));
        for (var mark = 0; mark < 8; mark++)
        {
            var angle = mark * MathF.PI / 4;
            // Mark 0 points up and the rest follow counterclockwise in steps of 45 degrees: mark
            // 2, at 90 degrees, gives (-1, 0), which is left.
            var direction = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
            var markNode = new Node($"Mark{mark}", stick).Size(40).At(direction.X * StickRadius * 0.82f, direction.Y * StickRadius * 0.82f);
            markNode.rotation = float.RadiansToDegrees(angle);
            markNode.Add(new Image(Assets.Sprite("Joystick_Mark")));
            markNode.Add(new JoystickDirectionIndicator { direction = direction });
        }

        new Node("Knob", stick).Size(96).At(0, 0).Add(new Image(Assets.Sprite("Joystick_Knob")));
        // Sits on the area itself, so the manager's joystick gate, which switches this component's
        // node, takes the stick and the touch area together.
        return area.Add<Joystick>();
    }
}
