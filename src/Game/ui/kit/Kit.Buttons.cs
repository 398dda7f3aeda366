namespace Frostline.Game;

public static partial class Kit
{
    private const float ButtonHeight = 80;
    private const float SmallButtonHeight = 60;
    private const string FaceName = "Face";
    private const string GlowName = "Glow";
    private const string ReasonName = "Reason";
    private const string QuietOutline = "#12213D";

    /// <summary>The one main action of a screen: amber, with a glow.</summary>
    public static Button PrimaryButton(string text, Action? onClick = null)
    {
        var button = TextButton("Button_Primary", Text(text, Theme.HeadingSize).Bold().Tinted(Theme.ink), onClick);
        var glow = Stretched("Button_Glow").Fill(-22).Named(GlowName);
        glow.node.Add<MainGlow>();
        button.OnStateChanged += state => glow.enabled = state != ControlState.Disabled;
        return button.Behind(glow).MinWidth(232);
    }

    public static Button SecondaryButton(string text, Action? onClick = null) =>
        TextButton("Button_Secondary", ButtonText(text, "#17468F"), onClick);

    public static Button DangerButton(string text, Action? onClick = null) =>
        TextButton("Button_Danger", ButtonText(text, "#8C1C36"), onClick);

    /// <summary>For cancelling, and for what should not draw the eye.</summary>
    public static Button QuietButton(string text, Action? onClick = null) =>
        TextButton("Button_Quiet", ButtonText(text, QuietOutline), onClick);

    public static Button PrimaryButton(string text, Func<Task> onClick) => PrimaryButton(text, Started(onClick));

    public static Button SecondaryButton(string text, Func<Task> onClick) => SecondaryButton(text, Started(onClick));

    public static Button DangerButton(string text, Func<Task> onClick) => DangerButton(text, Started(onClick));

    public static Button QuietButton(string text, Func<Task> onClick) => QuietButton(text, Started(onClick));

    /// <summary>Underlined text, for terms, "forgot password" and the like.</summary>
    public static Button LinkButton(string text, Action? onClick = null) =>
        Stack(Body(text).Tinted(Theme.ice).Centered().Set(label => label.fontStyle = FontStyle.Underline))
            .Padding(Space.s, 0).Height(56).AlignSelf(Align.Center).Named(text).Tappable(onClick);

    /// <summary>A glyph on a round plate, named for the glyph.</summary>
    public static Button IconButton(Glyphs glyph, Action? onClick = null, float size = Theme.TargetSize) =>
        RoundButton(Glyph(glyph, size * 0.52f), size, onClick).Named(glyph.ToString());

    public static Button IconButton(Glyphs glyph, Func<Task> onClick, float size = Theme.TargetSize) =>
        IconButton(glyph, Started(onClick), size);

    public static Button CloseButton(Action onClose) => IconButton(Glyphs.CloseThick, onClose).Named("Close");

    public static Button HelpButton(string title, string text) => HelpButton(() => MessageBox.ShowHelp(title, text));

    public static Button HelpButton(Action onClick) => IconButton(Glyphs.Help, onClick, 60).Named("Help");

    /// <summary>A picture or glyph on a round plate with its name below: the entry to a feature. The name takes taps too.</summary>
    public static Button FeatureButton(Image icon, string caption, Action? onClick = null) =>
        RoundButton(icon, 88, onClick).Margin(bottom: Space.m).Named(caption)
            .Children(Overprint(caption).FontSize(22).Centered().Anchor(Anchors.bottom, 0, -Space.m).Blocking());

    /// <summary>Makes anything a button, with the shared sounds and the hover, press and disabled looks.</summary>
    public static Button Tappable(this SceneObject target, Action? onClick = null) => Control(target.node, target.node, onClick);

    public static Button Tappable(this SceneObject target, Func<Task> onClick) => target.Tappable(Started(onClick));

    /// <summary>Makes a control open a panel.</summary>
    public static Button Opens<TPanel>(this Button button) where TPanel : UIPanelBase =>
        button.Having(new ShowPanelOnClick(typeof(TPanel).Name));

    private static Action Started(Func<Task> flow) => () => flow().Forget();

    private static Label ButtonText(string text, string outline) =>
        Text(text, Theme.ButtonSize).Bold().Tinted(Color.white).Outlined(Color.Hex(outline)).Set(label => label.outlineWidth = 2);

    private static Button TextButton(string sprite, Label label, Action? onClick)
    {
        var face = CenteredRow(Space.s, label.Centered().Named("Label")).Padding(Space.xl, 0, Space.xl, 7).Framed(sprite)
            .Named(FaceName);
        var root = Stack(face).Height(ButtonHeight).MinWidth(200).AlignSelf(Align.Center);
        return Control(root.Named(label.text.Length > 0 ? label.text : "Button"), face, onClick);
    }

    private static Button RoundButton(Image icon, float size, Action? onClick)
    {
        var face = Stack(icon).Framed("Button_Round").Named(FaceName);
        return Control(Stack(face).Size(size), face, onClick);
    }

    private static Button Control(Node root, Node face, Action? onClick)
    {
        var button = root.Add<Button>().WithFeel(face);
        if (onClick != null) button.OnClick += onClick;
        return button;
    }

    /// <summary>Gives a control the shared looks, and the taps of a whole target even where it is drawn smaller.</summary>
    private static T WithFeel<T>(this T control, Node face) where T : Selectable
    {
        control.node.Require<HitArea>().minSize = Theme.TargetSize;
        return control.Having(
                new SelectableModifier { baseColorModifier = { active = false }, outlineColorModifier = { active = false } })
            .Having(new ControlLook(face));
    }

    extension(Selectable control)
    {
        /// <summary>The control's first label.</summary>
        public Label label => control.node.Find($"{FaceName}/Label")?.Get<Label>() ?? control.node.GetInChildren<Label>(true)
            ?? throw new InvalidOperationException($"\"{control.node.path}\" has no label.");

        public string text { get => control.label.text; set => control.label.text = value; }
    }

    extension(Button button)
    {
        private Node face => button.node.Find(FaceName) ?? button.node;

        /// <summary>The size for list rows and headers; a row with room gives it a whole target's height.</summary>
        public Button Small(float height = SmallButtonHeight)
        {
            button.node.Find(GlowName)?.Destroy();
            button.face.Padding(20, 0, 20, 5).Require<Image>().detailScale = height / ButtonHeight;
            button.label.fontSize = Theme.BodySize;
            return button.Height(height).MinWidth(132);
        }

        /// <summary>
        /// Dresses a text button as the screen's main action, or as a secondary one: for a list whose main action moves
        /// from row to row with what the player has done.
        /// </summary>
        public Button SetMain(bool isMain)
        {
            button.face.Require<Image>().sprite = Assets.Sprite(isMain ? "Button_Primary" : "Button_Secondary");
            var label = button.label;
            (label.color, label.outlineColor, label.outlineWidth) =
                isMain ? (Theme.ink, Color.black, 0f) : (Color.white, Color.Hex("#17468F"), 2f);
            button.node.Find(GlowName)?.Get<MainGlow>()?.Show(isMain: isMain);
            return button;
        }

        /// <summary>Dresses a text button back as a quiet one, for a screen that lit it before and now has another main action.</summary>
        public Button SetQuiet()
        {
            button.face.Require<Image>().sprite = Assets.Sprite("Button_Quiet");
            (button.label.color, button.label.outlineColor, button.label.outlineWidth) = (Color.white, Color.Hex(QuietOutline), 2f);
            button.node.Find(GlowName)?.Get<MainGlow>()?.Show(isMain: false);
            return button;
        }

        /// <summary>The size for the main action of a full screen.</summary>
        public Button Large()
        {
            button.label.fontSize = 34;
            return button.Height(96).MinWidth(320);
        }

        /// <summary>As wide as the column or the share of the row that it is in.</summary>
        public Button FullWidth() => button.MinWidth(0).AlignSelf(Align.Stretch, Align.Center);

        public Button WithGlyph(Glyphs glyph) =>
            button.WithIcon(Glyph(glyph, button.label.fontSize + 6).Tinted(button.label.color));

        /// <summary>Puts a picture before the text.</summary>
        public Button WithIcon(Image icon)
        {
            button.face.Behind(icon);
            return button;
        }

        /// <summary>Whether <see cref="Unavailable"/> greys the button now.</summary>
        public bool looksUnavailable => button.node.Get<ControlLook>()?.looksUnavailable ?? false;

        /// <summary>
        /// With a reason, greys the button and tags it with the reason, such as a count used up; without one, restores it. The
        /// button stays tappable, so that a tap can still explain itself.
        /// </summary>
        public Button Unavailable(string? reason)
        {
            button.node.Require<ControlLook>().looksUnavailable = reason != null;
            button.node.Find(GlowName)?.Get<MainGlow>()?.Show(isAvailable: reason == null);
            var tag = button.node.Find(ReasonName)?.Get<TagLabel>();
            if (reason == null)
            {
                tag?.node.SetActive(false);
                return button;
            }

            // The tag stands on the button's top rim, clear of its label even on a small button.
            if (tag == null)
            {
                tag = button.node.AddChild(Tag(color: Theme.raised).Named(ReasonName).Anchor(Anchors.top, 0, -Space.s));
                tag.node.pivot = Anchors.bottom;
            }

            tag.node.SetActive(true);
            tag.text = reason;
            return button;
        }

        /// <summary>Puts a price after the text.</summary>
        public Button WithCost(out CostLabel cost)
        {
            button.face.Children(cost = Cost());
            cost.label.Outlined().Tinted(Color.white);
            return button;
        }
    }
}
