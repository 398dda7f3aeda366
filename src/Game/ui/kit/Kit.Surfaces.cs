namespace Frostline.Game;

public static partial class Kit
{
    /// <summary>A raised plate that holds a column.</summary>
    public static Node Card(params IEnumerable<SceneObject?> content) =>
        Surface(Column(Space.s, content), "Frame_Card").Named("Card");

    /// <summary>The one card that stands out: the best offer, the player's own rank, what can be claimed.</summary>
    public static Node GoldCard(params IEnumerable<SceneObject?> content) => Card(content).Highlighted();

    /// <summary>A raised plate that holds a row: one entry of a list.</summary>
    public static Node ListRow(params IEnumerable<SceneObject?> content) =>
        Surface(Row(Space.m, content), "Frame_Card").MinHeight(96).Named("ListRow");

    /// <summary>Switches a card or a list row between its usual and its gold look.</summary>
    public static T Highlighted<T>(this T card, bool isHighlighted = true) where T : SceneObject
    {
        card.node.Require<Image>().sprite = Assets.Sprite(isHighlighted ? "Frame_CardGold" : "Frame_Card");
        return card;
    }

    /// <summary>A sunken area that holds a column: descriptions, stats, lists.</summary>
    public static Node Well(params IEnumerable<SceneObject?> content) =>
        Column(Space.s, content).Padding(Space.m).Framed("Frame_Well").Named("Well");

    /// <summary>A small dark capsule that holds a row: a balance, a timer, a counter.</summary>
    public static Node Pill(params IEnumerable<SceneObject?> content) =>
        Row(Space.s, content).Justified(Justify.Center).Padding(Space.m, 0).Height(44).Framed("Frame_Pill").Named("Pill");

    /// <summary>A bar along the bottom of a full screen, for its main actions.</summary>
    public static Node Footer(params IEnumerable<SceneObject?> content) =>
        CenteredRow(Space.l, content).Padding(Space.l, 0).Height(Theme.BottomBarHeight).Framed("Frame_Footer").Blocking()
            .Named("Footer");

    public static Node CenteredRow(float spacing, params IEnumerable<SceneObject?> content) =>
        Row(spacing, content).Justified(Justify.Center);

    /// <summary>The buttons at the foot of a window, the main one last.</summary>
    public static Node Actions(params IEnumerable<SceneObject?> buttons) => CenteredRow(Space.l, buttons).Margin(top: Space.s);

    public static Node SectionHeader(string text, params IEnumerable<SceneObject?> trailing) =>
        Row(Space.s,
                Stretched("Frame_Section").Size(480, 44).Anchor(Anchors.left),
                Body(text).FontSize(26).Bold().Shadowed(),
                Spacer())
            .Children(trailing).Padding(Space.xl, 0, 0, 0).MinHeight(44).Named("Section");

    public static Node Divider() => Stack(Picture("Mark_Divider", 0, 16)).Named("Divider");

    /// <summary>A hairline between rows.</summary>
    public static Box Rule() => Swatch(Theme.ice.WithAlpha(0.14f)).Height(2);

    /// <summary>A small slanted label. Its text is <c>tag.text</c>.</summary>
    public static TagLabel Tag(string text = "", Color? color = null) => Make(new TagLabel("Mark_Tag", text, color ?? Theme.ice));

    /// <summary>A flag on the top left corner of the card that it is a child of.</summary>
    public static TagLabel Ribbon(string text = "", Color? color = null) =>
        Make(new TagLabel("Mark_Ribbon", text, color ?? Theme.danger)).Padding(Space.m, 0, Space.l, 10).Height(44)
            .Anchor(Anchors.topLeft, -Space.s, Space.s);

    /// <summary>A name at the left and a value at the right, with room for the value after an upgrade.</summary>
    public static StatLine StatRow(string name = "", string value = "", Glyphs? glyph = null) =>
        Make(new StatLine(glyph)).Set(name, value);

    /// <summary>A sleeping fox and the reason why a list is empty. Its node is the whole picture.</summary>
    public static Node EmptyState(string reason) =>
        Column(Space.s, Picture("Mark_Empty", 240, 170), Body(reason).Tinted(Theme.muted).Centered())
            .Justified(Justify.Center).Padding(Space.l).Named("Empty");

    /// <summary>
    /// Darkens the card or cell that it is a child of, under a padlock. With a reason it is a plate of its own that hides
    /// what lies under it, so that no label shows through the reason.
    /// </summary>
    public static Node LockOverlay(Label? reason = null) =>
        Column(Space.xs, Picture("Mark_Lock", 48), reason?.Centered()).Justified(Justify.Center)
            .Framed("Frame_Round", reason == null ? Theme.scrim.WithAlpha(0.62f) : Theme.night).Fill().Named(LockableUIItem.LockName);

    /// <summary>Darkens the cell that it is a child of, under a tick. Inactive at first.</summary>
    public static Node GotMark() =>
        Stack(Picture("Mark_Check", 60)).Framed("Frame_Round", Theme.scrim.WithAlpha(0.55f)).Fill().Named("Got").Active(false);

    /// <summary>Gold corners around the cell or card that it is a child of. Inactive at first.</summary>
    public static Node SelectionMark() => Stretched("Frame_Select").node.Fill(-10).Named("Selected").Active(false);

    /// <summary>A badge on the top right corner of its parent, unlit at first.</summary>
    public static RedDot Dot(bool withCount = false)
    {
        var dot = Stack(withCount ? Text("", Theme.CaptionSize).Bold().Centered() : null).Framed("Mark_RedDot").Fill()
            .Named("Dot");
        return Stack(dot).Size(withCount ? 40 : 28).Anchor(Anchors.topRight, 6, 6).Named("RedDot").Add(new RedDot(dot));
    }

    public static T WithRedDot<T>(this T target, out RedDot redDot) where T : SceneObject => target.Children(redDot = Dot());

    /// <summary>Makes a control an item with a red dot.</summary>
    public static UIItem AsItem(this SceneObject control) => control.Children(Dot()).node.Add<UIItem>();

    /// <summary>Makes a control an item with a red dot and a padlock.</summary>
    public static LockableUIItem AsLockable(this SceneObject control) =>
        control.Children(Picture("Mark_Lock", 40).Anchor(Anchors.topRight, 6, 6).Named(LockableUIItem.LockName), Dot())
            .node.Add<LockableUIItem>();

    private static Node Surface(Node container, string frame) => container.Padding(20, Space.m, 20, 20).Framed(frame);
}
