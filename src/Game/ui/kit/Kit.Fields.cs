namespace Frostline.Game;

public static partial class Kit
{
    /// <summary>One line of text to type, named for its placeholder, with a rim that lights while it has the keyboard.</summary>
    public static InputField TextInput(
        string placeholder = "", Glyphs? glyph = null, int characterLimit = 0, bool isPassword = false)
    {
        var rim = Node.With(new Box { color = Theme.ice, cornerRadius = 12, strokeWidth = 2 }, "Focus").Fill().Active(false);
        var field = new Node(placeholder.Length > 0 ? placeholder : "Input").Framed("Frame_Well")
            .Height(Theme.TargetSize).Padding(glyph == null ? 20 : 64, 0, 20, 0)
            .Add(new InputField(Body().FontSize(26), Body(placeholder).Tinted(Theme.muted.WithAlpha(0.7f))))
            .Children(rim, glyph is { } kind ? Glyph(kind, 32).Tinted(Theme.ice).Anchor(Anchors.left, 20) : null);
        (field.characterLimit, field.isPassword) = (characterLimit, isPassword);
        field.OnFocusChanged += isFocused => rim.Active(isFocused);
        return field;
    }

    public static Dropdown DropDown(IReadOnlyList<string> options, Action<int>? onChanged = null)
    {
        var caption = Body().Bold().Grow();
        var root = Row(Space.s, caption, Glyph(Glyphs.MenuDown).Tinted(Theme.ice))
            .Padding(Space.l, 0, Space.m, 6).Height(64).MinWidth(200).Framed("Button_Quiet").Named("Dropdown");
        var dropdown = root.Add(new Dropdown(caption, () => Card().Padding(Space.s, Space.s, Space.s, 12).Spacing(0), Option));
        dropdown.options = options;
        if (onChanged != null) dropdown.OnValueChanged += onChanged;
        return dropdown.WithFeel(root);

        static Button Option(string text, bool isChosen) =>
            Row(0, Body(text).Tinted(isChosen ? Theme.gold : Theme.text)).Padding(Space.m, 0).Height(64)
                .Framed("Frame_Round", Theme.ice.WithAlpha(isChosen ? 0.16f : 0.03f)).Tappable();
    }

    /// <summary>
    /// A list, or with several columns a grid, that builds cells only for what is in view. It fills the room left.
    /// </summary>
    /// <param name="cellHeight">0 measures each row.</param>
    public static ListView<TItem, TCell> Recycling<TItem, TCell>(
        Action<TCell, TItem> bind, float cellHeight = 0, int columns = 1, float spacing = Space.s) where TCell : View, new() =>
        new Node("List")
            .Add(new ListView<TItem, TCell>(Make<TCell>, bind) { cellHeight = cellHeight, columns = columns, spacing = spacing })
            .Padding(Space.s).Grow();

    /// <summary>The recycling grid of items.</summary>
    public static ItemGridView ItemGridList(int columns = 5, Func<ItemCellBase>? createCell = null, float cellHeight = 168) =>
        new Node(nameof(ItemGridView))
            .Add(new ItemGridView(createCell ?? Make<ItemGrid>) { columns = columns, cellHeight = cellHeight, spacing = 4 })
            .Padding(0, Space.s).Grow();

    public const float ScrollArrowSize = 64;

    private const float ScrollArrowGlyph = 44;

    /// <summary>Adds pulsing arrows to a scroll view that point to where there is more.</summary>
    /// <param name="across">
    /// How far the arrows stand from the middle of their edges, up or right: for content whose middle is full of things to tap.
    /// </param>
    public static T WithArrows<T>(this T view, float across = 0) where T : ScrollView
    {
        Node Arrow(Glyphs glyph, Vector2 edge)
        {
            var inwards = (Anchors.center - edge) * (ScrollArrowSize + 2 * Space.s);
            var (x, y) = view.horizontal ? (inwards.X, across) : (across, inwards.Y);
            // A dark disc with a gold rim under the chevron, so that it reads on bright snow as on a dark list.
            var arrow = Node.With(new Box { color = Theme.night.WithAlpha(0.82f), cornerRadius = ScrollArrowSize / 2 }, "ScrollArrow")
                .Size(ScrollArrowSize).Anchor(edge, x, y).Pivot(Anchors.center).Children(
                    Node.With(new Box { color = Theme.gold, cornerRadius = ScrollArrowSize / 2, strokeWidth = 3 }, "Rim").Fill(),
                    Glyph(glyph, ScrollArrowGlyph).Tinted(Theme.gold).Anchor(Anchors.center));
            return view.node.AddChild(arrow.Active(false)).node;
        }

        return view.Having(view.horizontal
            ? new ScrollableArrowController
            {
                leftArrow = Arrow(Glyphs.ChevronLeft, Anchors.left),
                rightArrow = Arrow(Glyphs.ChevronRight, Anchors.right),
            }
            : new ScrollableArrowController
            {
                upArrow = Arrow(Glyphs.ChevronUp, Anchors.top),
                downArrow = Arrow(Glyphs.ChevronDown, Anchors.bottom),
            });
    }
}
