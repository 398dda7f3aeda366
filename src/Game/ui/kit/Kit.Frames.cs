namespace Frostline.Game;

public static partial class Kit
{
    /// <summary>The margin of the window's picture that holds its shadow.</summary>
    private const float WindowShadow = 24;

    private const float MaxWindowHeight = 1096;
    private const float HeaderHeight = 104;
    private const float CelebrationWidth = 696;

    /// <summary>
    /// A titled window over a dark screen, as tall as its content. With no way to close, it has no close button.
    /// </summary>
    public static Node Popup(string title, Action? onClose, params IEnumerable<SceneObject?> content) =>
        Popup(PlateTitle(title), onClose, content);

    /// <param name="title">A <see cref="PlateTitle"/>, for a title that changes.</param>
    public static Node Popup(Label title, Action? onClose, params IEnumerable<SceneObject?> content)
    {
        var plate = Stack(title.Named("Title")).Padding(92, 0, 92, 2).Height(88).MinWidth(380).MaxWidth(500)
            .Framed("Plate_Title");
        var window = Window(content).Padding(Space.xl, 68, Space.xl, Space.xl + Space.xs).Children(
            plate.Named("Plate").Anchor(Anchors.top, 0, 42),
            onClose == null ? null : CloseButton(onClose).Anchor(Anchors.topRight, 22, 24));
        return Overlay(onClose, window.Width(Theme.PopupWidth).At(0, -Space.l));
    }

    public static Label PlateTitle(string text = "") =>
        Heading(text).FontSize(34).Outlined(Color.Hex("#143A78")).Centered().OneLine();

    /// <summary>The bare window: a column in an ornamented frame, which pops in and out with its panel.</summary>
    public static Node Window(params IEnumerable<SceneObject?> content) =>
        Column(Space.m,
                Stretched("Frame_Window").Fill(-WindowShadow),
                Stretched("Frame_Aurora").Height(150).DockTop(2, sides: Space.m),
                Stretched("Frame_Ridge").Height(110).DockBottom(2, sides: Space.l))
            .Children(content).Padding(Space.xl).MaxHeight(MaxWindowHeight).Blocking().Named(UIPanelExtension.WindowName);

    /// <summary>Anything at all over a darkened screen. A tap beside it calls <paramref name="onTapOutside"/>.</summary>
    public static Node Overlay(Action? onTapOutside, params IEnumerable<SceneObject?> children)
    {
        var scrim = Swatch(Theme.scrim).Named("Scrim").Fill().Blocking().Having(new Dimming());
        if (onTapOutside != null)
        {
            scrim.node.Add<PointerListener>().OnClick += _ => onTapOutside();
            scrim.node.Add(new ClosesOnBack(onTapOutside));
        }

        return Stack(scrim).Children(children).Fill();
    }

    /// <summary>
    /// A framed window under a gold banner with turning rays, for rewards and victories. It is a little wider than a popup,
    /// so that a row of five reward cells fits.
    /// </summary>
    public static Node Celebration(Label title, Action? onClose, params IEnumerable<SceneObject?> content) =>
        Overlay(onClose,
            Column(Space.l,
                    Rays(Theme.gold.WithAlpha(0.55f), 560).Anchor(Anchors.top).Pivot(Anchors.center),
                    Stretched("Frame_Window").Fill(-WindowShadow),
                    Stretched("Frame_Aurora").Height(150).DockTop(2, sides: Space.m),
                    Stretched("Frame_Ridge").Height(110).DockBottom(2, sides: Space.l),
                    Stack(title.Named("Title")).Padding(140, 12, 140, 28).Size(600, 120).Framed("Plate_Banner")
                        .Named("Plate").Anchor(Anchors.top, 0, 56))
                .Children(content).Padding(Space.xl, 96, Space.xl, Space.xl + Space.xs).Width(CelebrationWidth).MaxHeight(960)
                .At(0, 0).Blocking().Named(UIPanelExtension.WindowName));

    public static Label BannerTitle(string text = "") =>
        Text(text, Theme.TitleSize).Bold().Outlined(Color.Hex("#8A4208")).Gradient(Color.white, Color.Hex("#FFF0C4")).Centered()
            .OneLine();

    /// <summary>A screen of its own: backdrop, balances, a header with the way back, and a column for the content.</summary>
    public static Node FullScreen(string title, Action onBack, params IEnumerable<SceneObject?> content) =>
        FullScreen(Title(title), onBack, content);

    public static Node FullScreen(Label title, Action onBack, params IEnumerable<SceneObject?> content) =>
        Stack(
            Backdrop(),
            Column(0,
                CurrencyStrip(),
                Row(Space.s,
                        Stretched("Frame_Header").Height(112).DockTop(),
                        IconButton(Glyphs.ArrowLeftBold, onBack).Named("Back").Margin(top: Space.m - 2),
                        title.OneLine().Named("Title").Width(260).Margin(left: Space.xs, top: Space.s),
                        Spacer())
                    .Padding(Space.m, 0, Space.m, Space.m).Height(HeaderHeight).Named("Header"),
                Content(content).Grow()).Named("Frame"));

    /// <summary>A page of the hub, between its top bar and its bottom tabs, both of which stay visible and usable.</summary>
    public static Node HubScreen(params IEnumerable<SceneObject?> content)
    {
        var backdrop = Backdrop().Fill(0, -Theme.HubTopHeight, 0, -Theme.BottomBarHeight);
        var frame = Column(0, backdrop, Content(content).Grow()).Having(new Mask());
        return Stack(frame.Named("Frame").Fill(0, Theme.HubTopHeight, 0, Theme.BottomBarHeight));
    }

    private static Node Content(IEnumerable<SceneObject?> content) =>
        Column(Space.m, content).Padding(Space.l, Space.m, Space.l, Space.l).Named("Content");

    extension(Node frame)
    {
        /// <summary>Gives a popup's window a fixed height, for one that holds a list or pages.</summary>
        public Node Tall(float height = MaxWindowHeight) =>
            frame.Change(UIPanelExtension.WindowName, window => window.Height(height));

        public Node Wide(float width = 672) => frame.Change(UIPanelExtension.WindowName, window => window.Width(width));

        public Node WithBackdrop(string address) =>
            frame.Change(frame.Find("Backdrop") != null ? "Backdrop" : "Frame/Backdrop",
                backdrop => backdrop.Require<Image>().sprite = Assets.Sprite(address));

        /// <summary>Puts buttons or balances at the right end of a full screen's header.</summary>
        public Node WithHeader(params IEnumerable<SceneObject?> items) =>
            frame.Change("Frame/Header", header => header.Children(items));

        /// <summary>Puts <see cref="BottomTabs"/> or a <see cref="Footer"/> along the bottom edge of a full screen.</summary>
        public Node WithFooter(SceneObject bar) => frame.Change("Frame", column => column.AddChild(bar));

        /// <summary>Adds a question mark that explains the screen, to a full screen's header or a popup's corner.</summary>
        public Node WithHelp(string title, string text) => frame.Find(UIPanelExtension.WindowName) != null
            ? frame.Change(UIPanelExtension.WindowName,
                window => window.AddChild(HelpButton(title, text).Anchor(Anchors.topLeft, -18, 20)))
            : frame.WithHeader(HelpButton(title, text));

        /// <summary>The popups inside a <see cref="UIPanelBaseWithExtra"/>, above all that the frame holds so far.</summary>
        public Node WithSubPanels(params IEnumerable<UISubPanelBase> subPanels) =>
            frame.Children(new Node("SubPanels").Children(subPanels.Select(it => it.Fill())).Fill().Add<UISubPanelController>());

        private Node Change(string path, Action<Node> change)
        {
            change(frame.Find(path) ?? throw new InvalidOperationException($"This frame has no \"{path}\"."));
            return frame;
        }
    }
}
