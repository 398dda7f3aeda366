using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Frostline.Engine;

/// <summary>Text, with the tags of <see cref="Markup"/>. Unless something else sizes its node, the node fits the text.</summary>
public partial class Label : Graphic
{
    private readonly TextRaster m_Raster = new();
    private Func<TextLook, float, TextKey>? m_RasterKey;

    public Label() { }

    public Label(string text, float fontSize = 24) => (this.text, this.fontSize) = (text, fontSize);

    [AllowNull]
    public string text { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>Off, tags show as they are written: for anything that a player typed.</summary>
    public bool richText { get; set => Change(ref field, value); } = true;

    public float fontSize { get; set => Change(ref field, value); } = 24;

    public FontStyle fontStyle { get; set => Change(ref field, value); }

    /// <summary>As a multiple of the font size.</summary>
    public float lineHeight { get; set => Change(ref field, value); } = 1.35f;

    public bool wrap { get; set => Change(ref field, value); } = true;

    /// <summary>0 means any number.</summary>
    public int maxLines { get; set => Change(ref field, value); }

    public TextOverflow overflow { get; set => Change(ref field, value); }

    /// <summary>As far as <see cref="TextOverflow.Shrink"/> goes.</summary>
    public float minFontSize { get; set => Change(ref field, value); } = 16;

    public Align alignX { get; set; }

    public Align alignY { get; set; } = Align.Center;

    /// <summary>Makes each line a gradient from the label's colour down to this one.</summary>
    public Color? bottomColor { get; set; }

    public float outlineWidth { get; set; }

    public Color outlineColor { get; set; } = Color.black;

    public Color shadowColor { get; set; } = Color.clear;

    public Vector2 shadowOffset { get; set; } = new(0, -2);

    public float shadowBlur { get; set; }

    /// <summary>Shows only the first characters, each in its final place, for a typing effect.</summary>
    public int visibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The text as a player reads it.</summary>
    public string plainText => richText ? Markup.Strip(text) : text;

    private TextLook look => new(
        color.WithAlpha(1), bottomColor is { } bottom ? (SKColor?)bottom : null, outlineColor, outlineWidth,
        shadowColor, shadowOffset, shadowBlur, visibleCharacters, alignX.Share());

    protected internal override Rect drawnArea => textArea.Expanded(look.Bleed(fontSize));

    /// <summary>Types the text out, and shows all of any later text once it is done.</summary>
    public ValueTween TweenTyping(float duration)
    {
        var count = characterCount;
        visibleCharacters = 0;
        return Tweens.Value(this, 0, 1, duration, t => visibleCharacters = t < 1 ? (int)(t * count) : int.MaxValue)
            .Eased(Ease.Linear);
    }

    protected override void OnAttach() => node.layout.content ??= this;

    protected override void OnDisable() => m_Raster.Clear();

    protected internal override void Draw(Painter painter)
    {
        if (text.Length == 0) return;

        var area = textArea;
        var paint = painter.ImageBrush(Color.white.WithAlpha(alpha), material);
        m_Raster.Draw(painter, m_Block, look, new SKPoint(area.min.X, -area.max.Y), paint, m_RasterKey ??= RasterKey);
    }

    private TextKey RasterKey(TextLook look, float density) => new(
        text, richText, fontSize, fontStyle, lineHeight, wrap, maxLines, overflow, minFontSize, node.layout.innerSize, look, density);

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;

        setting = value;
        m_IsParsed = m_IsFitted = false;
        m_Raster.Clear();
        if (isAttached) node.layout.Invalidate();
    }
}
