namespace Frostline.Game;

/// <summary>
/// Shows the GPU, unseen, one of each kind of drawing that the game's screens hold, while the logo stands still. A GPU
/// builds a program for each kind the first time it draws one; on a software renderer the first frame of a screen full of
/// new kinds, such as the drive's, would otherwise stand still for a large part of a second.
/// </summary>
public static class DrawingWarmUp
{
    private const int PiecesPerRow = 5;
    private const string CurrencyIcon = "Icon_金币";

    private static bool s_IsStarted;

    /// <summary>Whether everything has been drawn; before <see cref="Start"/> it is not.</summary>
    public static bool isDone => s_IsStarted && !Stage.current.hasUnseen;

    /// <summary>Once a process: the GPU keeps what it has built. Without one there is nothing to build.</summary>
    public static void Start()
    {
        if (s_IsStarted) return;

        s_IsStarted = true;
        if (Stage.current.platform.drawsWithGpu) Queue();
    }

    /// <summary>Puts every picture on the stage to be drawn unseen.</summary>
    internal static void Queue()
    {
        foreach (var picture in Pictures()) Stage.current.DrawOnceUnseen(picture);
    }

    private static IEnumerable<Node> Pictures()
    {
        // A panel fades in over its first frames, and a locked one is greyed: each draws by programs of its own.
        foreach (var look in new Action<CanvasGroup>[] { _ => { }, group => group.alpha = 0.5f, group => group.isGrayscale = true })
        {
            var screen = Screen();
            look(screen.GetOrAdd<CanvasGroup>());
            yield return screen;
        }

        yield return Whole(new DuskSky());
        yield return Whole(new FallingSnow());
        foreach (var block in DrivingMaps.Blocks(MapBlock.Begin).Take(1)) yield return World(new TerrainPainter(block));
        yield return World([.. DrivingPieces()]);
    }

    /// <summary>What the kit's screens are made of, and heroes' figures.</summary>
    private static Node Screen() =>
        Stack(
            Backdrop(),
            Popup("霜线", onClose: null,
                Row(Space.s, Picture(CurrencyIcon, 40), Amount("0"), Glow(Theme.gold, 96)),
                Pill(Caption("霜线")),
                // Faded, a group of several figures is drawn into a layer of its own, and so is all else in it.
                Row(Space.s, FigureViews.Create(FigureViews.HeroFigure).node.Size(160),
                    FigureViews.Create(FigureViews.HeroFigure).node.Size(160)),
                Row(Space.s, SecondaryButton("霜线"), PrimaryButton("霜线"), IconButton(Glyphs.ArrowLeft))),
            Swatch(Theme.scrim).Named("Scrim").Fill())
        .Fill();

    /// <summary>The drive's pieces, each at the size that the drive's camera shows it.</summary>
    private static IEnumerable<Graphic> DrivingPieces()
    {
        foreach (var kind in Enum.GetValues<PiecePainter.Kind>()) yield return new PiecePainter(kind);
        foreach (var kind in Enum.GetValues<EventPiecePainter.Kind>()) yield return new EventPiecePainter(kind);
        foreach (var level in Enum.GetValues<MapTreasureBox.Level>()) yield return new TreasureBoxPainter { level = level };
        foreach (var kind in Enum.GetValues<RobotPainter.Kind>())
        {
            foreach (var view in Enum.GetValues<RobotPainter.View>()) yield return new RobotPainter(kind) { view = view };
        }

        yield return new CarPainter();
        yield return new BulletPainter();
    }

    private static Node Whole(Graphic graphic) => new Node(graphic.GetType().Name).Fill().Add(graphic).node;

    /// <summary>A piece of the world in each tile, from the bottom left of the screen, under the drive's camera.</summary>
    private static Node World(params Graphic[] pieces)
    {
        var world = new Node("World")
        {
            scale = new Vector2(DrivingGameManager.ZOOM),
            localPosition = -Stage.size / 2,
        };
        for (var i = 0; i < pieces.Length; i++)
        {
            var at = new Vector2(i % PiecesPerRow + 0.5f, i / PiecesPerRow + 0.5f);
            new Node(pieces[i].GetType().Name, world) { localPosition = at }.Add(pieces[i]);
        }

        return world;
    }
}
