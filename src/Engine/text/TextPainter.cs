/*
 * Paints a block that has already been broken into lines. Paint walks the lines the canvas can
 * show, and CollectRuns draws their sprites at once and gathers neighbouring glyphs of one
 * typeface, style, scale and colour into blobs in m_Runs. The shadow, the outline and the faces
 * then each go over that list in turn, so text lies above sprites, after which the blobs are
 * disposed. The font, paint, builder and list are reused by every call, so one Paint must end
 * before the next begins.
 */
using SkiaSharp;

namespace Frostline.Engine;

/// <summary>Draws the glyphs of a block, with its top left corner at the origin.</summary>
internal sealed class TextPainter
{
    private const float ItalicSkew = -0.2f;
    private const float UnderlineDrop = 0.14f;
    private const float UnderlineWeight = 0.06f;
    private const string EmojiPrefix = "Emoji_";

    private readonly SKFont m_Font = new() { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
    private readonly SKPaint m_Paint = new();
    private readonly SKTextBlobBuilder m_Builder = new();
    private readonly List<(SKTextBlob blob, TextAtom first, TextLine line, SKRect span)> m_Runs = [];

    public static TextPainter shared { get; } = new();

    public void Paint(SKCanvas canvas, TextBlock block, in TextLook look)
    {
        foreach (var line in block.lines)
        {
            var area = SKRect.Create(0, line.top, block.width, line.height);
            // The area is widened by how far ink may stray, so a line just outside the clip is
            // still drawn when its shadow or outline reaches in.
            var bleed = look.Bleed(line.fontSize);
            if (!canvas.QuickReject(SKRect.Inflate(area, bleed, bleed))) CollectRuns(canvas, block, line, look);
        }

        // Whole passes, so that no outline covers the letter before it.
        var outline = look.outlineWidth;
        if (look.shadowColor.Alpha > 0) PaintBacking(canvas, look.shadowColor, outline, look.shadowOffset, look.shadowBlur);
        if (outline > 0) PaintBacking(canvas, look.outlineColor, outline, Vector2.Zero, 0);
        PaintFaces(canvas, look);

        foreach (var run in m_Runs) run.blob.Dispose();
        m_Runs.Clear();
    }

    private void CollectRuns(SKCanvas canvas, TextBlock block, TextLine line, in TextLook look)
    {
        var atoms = block.atoms;
        var left = (block.width - line.width) * look.alignment;
        // The limit counts atoms from the start of the text, not of the line: with 15, a line of
        // atoms 10 to 19 shows 10 to 14.
        var shown = Math.Min(line.end, look.visibleCount);
        for (int start = line.start, end; start < shown; start = end)
        {
            var first = atoms[start];
            end = start + 1;
            if (first.sprite != null) PaintSprite(canvas, first, left + first.x, line.middle);
            // Sprites and line breaks get no glyph from TextBlock.Parse, so they stop here and
            // also end the run before them.
            if (first.glyph.typeface == null) continue;

            while (end < shown && SharesRun(first, atoms[end])) end++;
            var span = new SKRect(left + first.x, line.top, left + atoms[end - 1].x + atoms[end - 1].width, line.baseline);
            m_Runs.Add((BuildBlob(atoms[start..end], block.fontSize, left, line.baseline), first, line, span));
        }
    }

    private static bool SharesRun(in TextAtom a, in TextAtom b) =>
        a.glyph.typeface == b.glyph.typeface && a.style == b.style && a.scale == b.scale && a.color == b.color;

    private SKTextBlob BuildBlob(ReadOnlySpan<TextAtom> atoms, float fontSize, float left, float baseline)
    {
        m_Font.Typeface = atoms[0].glyph.typeface;
        m_Font.Size = fontSize * atoms[0].scale;
        m_Font.SkewX = (atoms[0].style & FontStyle.Italic) != 0 ? ItalicSkew : 0;
        Span<ushort> glyphs = stackalloc ushort[atoms.Length];
        Span<float> places = stackalloc float[atoms.Length];
        for (var i = 0; i < atoms.Length; i++) (glyphs[i], places[i]) = (atoms[i].glyph.id, left + atoms[i].x);

        m_Builder.AddHorizontalRun(glyphs, m_Font, places, baseline);
        return m_Builder.Build()!;
    }

    private static void PaintSprite(SKCanvas canvas, in TextAtom atom, float left, float middle)
    {
        var address = int.TryParse(atom.sprite, out var index) ? EmojiPrefix + index : atom.sprite!;
        if (!Assets.TryLoad<Sprite>(address, out var sprite)) return;

        // The longer side fills the atom's width: a sprite of 40 by 20 in an atom 24 wide is drawn
        // 24 by 12.
        var zoom = atom.width / Math.Max(sprite.size.X, sprite.size.Y);
        var size = sprite.size * zoom;
        var target = SKRect.Create(left + (atom.width - size.X) / 2, middle - size.Y / 2, size.X, size.Y);
        canvas.DrawImage(sprite.Rasterize(canvas.TotalMatrix.ScaleX * zoom), target, Painter.sampling);
    }

    private void PaintBacking(SKCanvas canvas, SKColor color, float spread, Vector2 offset, float blur)
    {
        using var softener = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        ResetPaint(color);
        m_Paint.MaskFilter = softener;
        // A stroke straddles the contour, so only half of it shows outside; a spread of 2 needs a
        // stroke of 4.
        if (spread > 0) (m_Paint.Style, m_Paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, spread * 2);
        m_Paint.StrokeJoin = SKStrokeJoin.Round;
        foreach (var run in m_Runs) canvas.DrawText(run.blob, offset.X, -offset.Y, m_Paint);
    }

    private void PaintFaces(SKCanvas canvas, in TextLook look)
    {
        foreach (var (blob, first, line, span) in m_Runs)
        {
            var bottom = first.color == null ? look.bottomColor : null;
            using var gradient = bottom == null ? null : Gradient(line, look.color, bottom.Value);
            ResetPaint(first.color ?? look.color);
            m_Paint.Shader = gradient;
            canvas.DrawText(blob, 0, 0, m_Paint);
            if ((first.style & FontStyle.Underline) == 0) continue;

            // Place and weight follow the line's largest type, so runs of different sizes share
            // one level underline.
            var top = line.baseline + line.fontSize * UnderlineDrop;
            canvas.DrawRect(span.Left, top, span.Width, line.fontSize * UnderlineWeight, m_Paint);
        }
    }

    private static SKShader Gradient(TextLine line, SKColor top, SKColor bottom) => SKShader.CreateLinearGradient(
        new SKPoint(0, line.middle - line.fontSize / 3), new SKPoint(0, line.baseline), [top, bottom], SKShaderTileMode.Clamp);

    /// <summary>
    /// Wipes the blur, stroke and shader of the draw before, so callers must set theirs after this
    /// call.
    /// </summary>
    private void ResetPaint(SKColor color)
    {
        m_Paint.Reset();
        (m_Paint.IsAntialias, m_Paint.Color) = (true, color);
    }
}
