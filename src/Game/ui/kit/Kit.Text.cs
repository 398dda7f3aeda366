namespace Frostline.Game;

public static partial class Kit
{
    /// <summary>
    /// A count that has reached its goal reads as done, however far past it (65/30 fragments), not in the colour of one that
    /// is still open.
    /// </summary>
    public static Label Reached(this Label label, bool isReached, Color open)
    {
        label.color = isReached ? Theme.success : open;
        return label;
    }

    private const float OutlineShare = 0.1f;

    private static readonly Color s_Outline = Color.Hex("#0A1630");
    private static readonly Color s_TextShadow = Color.Hex("#02060F99");

    public static Label Title(string text = "") =>
        Text(text, Theme.TitleSize).Bold().Outlined().Gradient(Color.white, Color.Hex("#A8E4FF"));

    public static Label Heading(string text = "") => Text(text, Theme.HeadingSize).Bold().Shadowed();

    public static Label Body(string text = "") => Text(text, Theme.BodySize);

    public static Label Caption(string text = "") => Text(text, Theme.CaptionSize).Tinted(Theme.muted);

    /// <summary>A figure that should catch the eye.</summary>
    public static Label Amount(string text = "") => Text(text, Theme.BodySize).Bold().Tinted(Theme.gold).Shadowed();

    /// <summary>Small outlined type that stays readable on top of a picture.</summary>
    public static Label Overprint(string text = "") => Text(text, Theme.CaptionSize).Bold().Outlined();

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.color = color;
        return graphic;
    }

    private static Label Text(string text, float size) => Node.With(new Label(text, size) { color = Theme.text });

    private static Label Set(this Label label, Action<Label> change)
    {
        change(label);
        return label;
    }

    extension(Label label)
    {
        public Label FontSize(float size) => label.Set(it => it.fontSize = size);

        public Label LineHeight(float multiple) => label.Set(it => it.lineHeight = multiple);

        public Label Bold() => label.Set(it => it.fontStyle |= FontStyle.Bold);

        public Label Centered() => label.Set(it => it.alignX = Align.Center);

        public Label RightAligned() => label.Set(it => it.alignX = Align.End);

        public Label TopAligned() => label.Set(it => it.alignY = Align.Start);

        public Label Shadowed() => label.Set(it => it.shadowColor = s_TextShadow);

        public Label Outlined(Color? color = null) =>
            label.Set(it => (it.outlineWidth, it.outlineColor) = (MathF.Round(it.fontSize * OutlineShare), color ?? s_Outline));

        public Label Gradient(Color top, Color bottom) => label.Set(it => (it.color, it.bottomColor) = (top, bottom));

        public Label Golden() => label.Gradient(Color.Hex("#FFF6D6"), Theme.gold);

        /// <summary>Shows tags as they are written: for anything that a player typed.</summary>
        public Label Plain() => label.Set(it => it.richText = false);

        /// <summary>Shrinks to the smallest type to stay within so many lines, and then ends in an ellipsis.</summary>
        public Label Lines(int count) =>
            label.Set(it => (it.maxLines, it.overflow, it.minFontSize) = (count, TextOverflow.Shrink, Theme.CaptionSize));

        public Label OneLine() => label.Lines(1);
    }
}
