namespace Frostline.Game;

/// <summary>The row of filter chips that every hero list has: all careers, then one per base career in table order.</summary>
public sealed class CareerToggleBar : View
{
    /// <summary>A chip is drawn 64 high, in a strip that has no room for more; its taps reach a whole target.</summary>
    private const float TapMargin = (Theme.TargetSize - ChipHeight) / 2;

    private const float ChipHeight = 64;
    private const float WellPadding = 6;
    private const float WellHeight = ChipHeight + 2 * WellPadding;
    private const float FadeWidth = 64;
    private const float ArrowSize = 40;

    /// <summary>The colour of the well's body, so that a chip sinks into it at the ends.</summary>
    private static readonly Color s_WellColor = Color.Hex("#0A152B");

    private TabSwitcher m_Tabs = null!;

    public static IReadOnlyList<CareerConfig> baseCareerConfigs { get; } =
        [.. CharacterFactory.careerConfigs.Where(row => row.career == row.baseCareer)];

    /// <summary>Raised with the chosen base career, or null for all; choosing the one in force raises nothing.</summary>
    public event Action<CareerConfig?>? onSelected;

    public CareerConfig? selected { get; private set; }

    public IReadOnlyList<Toggle> toggles => m_Tabs.toggles;

    /// <summary>With no filter every hero passes; else those whose career line starts at the chosen base career.</summary>
    public static bool Passes(CharacterData member, CareerConfig? filter) =>
        filter == null || member.careerConfig.baseCareer == filter.baseCareer;

    protected override SceneObject Layout()
    {
        var tabs = new[] { Tab("全部".Translate()) }
            .Concat(baseCareerConfigs.Select(row => Tab("", Picture(row.classIconPath, 48)).Named(row.career.keyText)))
            .Select(tab => tab.MinWidth(Theme.TargetSize).Having(new HitArea { margin = TapMargin }));
        // The well stays put while the chips slide inside it, and a chevron over a fade stands at each end that has more.
        // The view takes the well's whole height, so that a chip's taps reach above and below its art.
        m_Tabs = Row(Space.xs, tabs).AlignItems(Align.Stretch).Padding(0, WellPadding).Named("Tabs").Add<TabSwitcher>();
        var scroll = HorizontalScroll(m_Tabs).Fill(WellPadding, 0, WellPadding, 0).Named("Chips");
        scroll.Having(new ScrollableArrowController
        {
            useTween = false,
            leftArrow = MoreArrow(Glyphs.ChevronLeft, Anchors.left, scroll.node),
            rightArrow = MoreArrow(Glyphs.ChevronRight, Anchors.right, scroll.node),
        });
        var root = Stack(scroll).Height(WellHeight).Framed("Frame_Well");
        m_Tabs.onTabChanged += index =>
        {
            var chosen = index == 0 ? null : baseCareerConfigs[index - 1];
            if (chosen == selected) return;

            selected = chosen;
            onSelected?.Invoke(chosen);
        };
        return root;
    }

    /// <summary>A chevron on a fade of the well's colour, at one end of the chips' view: it lets taps through to the chip under it.</summary>
    private static Node MoreArrow(Glyphs glyph, Vector2 edge, Node view)
    {
        var fade = Stretched("Mark_ShadeSide").Tinted(s_WellColor).Fill();
        if (edge == Anchors.left) fade.node.scale = new Vector2(-1, 1);
        var arrow = Stack(fade, Glyph(glyph, ArrowSize).Tinted(Theme.gold).Anchor(edge)).Size(FadeWidth, ChipHeight).Anchor(edge)
            .Named($"More{(edge == Anchors.left ? "Left" : "Right")}");
        return view.AddChild(arrow.Active(false)).node;
    }
}
