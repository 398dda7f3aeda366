namespace Frostline.Game;

public static partial class Kit
{
    /// <summary>A strip of text tabs that share its width.</summary>
    public static TabSwitcher Tabs(params IEnumerable<string> names) => Tabs(names.Select(name => Tab(name)));

    public static TabSwitcher Tabs(params IEnumerable<Toggle> tabs) =>
        Row(Space.xs, tabs.Select(tab => tab.Grow())).AlignItems(Align.Stretch).Padding(6).Height(76).Framed("Frame_Well")
            .Named("Tabs").Add<TabSwitcher>();

    /// <summary>Tabs with glyphs, for the bottom edge of a full screen.</summary>
    public static TabSwitcher BottomTabs(params IEnumerable<(string name, Glyphs glyph)> tabs) =>
        BottomBar(tabs.Select(tab => BottomTab(tab.name, Glyph(tab.glyph, 48)))).Add<TabSwitcher>();

    /// <summary>The bar of <see cref="BottomTabs"/> without a switcher, for tabs that are driven in another way.</summary>
    public static Node BottomBar(params IEnumerable<SceneObject> tabs) =>
        Row(0, tabs.Select(tab => tab.Grow())).AlignItems(Align.Stretch).Height(Theme.BottomBarHeight).Framed("Frame_Footer")
            .Named("Tabs");

    /// <summary>The pages of a tab strip, in its order. They fill the room that their column leaves.</summary>
    public static UIPageController Pages(TabSwitcher tabs, params UIPageBase[] pages) =>
        Stack(pages).Grow().Named("Pages").Add(new UIPageController(tabs, pages));

    /// <summary>One tab; also a filter chip. Its red dot is <c>tab.redDot</c>.</summary>
    public static Toggle Tab(string name, Image? icon = null)
    {
        var label = Body(name).FontSize(26).Bold().Shadowed().Centered().OneLine().Named("Label");
        var plate = Stretched("Tab_On").Fill();
        var face = CenteredRow(Space.xs, plate, icon, name.Length > 0 ? label : null).Padding(Space.s, 0).Named(FaceName);
        return TabToggle(Stack(face, Dot()).Named(name).MinHeight(64), plate, label, icon);
    }

    public static Toggle BottomTab(string name, Image icon)
    {
        var label = Overprint(name).FontSize(Theme.BodySize).Centered().Named("Label");
        var beam = Stretched("Tab_Beam").Fill();
        var face = Column(0, icon, label).Justified(Justify.Center).Padding(0, Space.s, 0, 0).Named(FaceName);
        return TabToggle(Stack(beam, face, Dot().Anchor(Anchors.top, 42, -10)).Named(name), beam, label, icon);
    }

    private static Toggle TabToggle(Node root, Image onMark, Label label, Image? icon)
    {
        var toggle = root.Add(new Toggle { checkmark = onMark.node }).WithFeel(root.Find(FaceName)!);
        var isGlyph = icon?.node.name == "Glyph";
        toggle.OnValueShown += _ => Paint();
        toggle.OnStateChanged += _ => Paint();
        Paint();
        return toggle;

        void Paint()
        {
            label.color = toggle.isOn ? Color.white : toggle.state == ControlState.Hovered ? Theme.text : Theme.muted;
            if (isGlyph) icon!.color = label.color;
        }
    }

    extension(Toggle tab)
    {
        public RedDot redDot => tab.node.GetInChildren<RedDot>(includeInactive: true) ?? tab.node.AddChild(Dot());
    }
}
