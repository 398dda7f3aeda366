using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Xml.Linq;
using Material.Icons;
using SkiaSharp;

namespace Frostline.Engine;

/// <summary>Makes the sprites of the icon files, which map addresses to <see cref="IconRecipe"/>s.</summary>
public static class IconSprites
{
    public const string Suffix = ".icons.json";

    private const float Side = 128;
    private const float GlyphSide = 72;
    private const float LibrarySide = 24;
    private const float BadgeRadius = 23;

    private static readonly SKColor s_Ink = new(0x14, 0x1B, 0x33);
    private static readonly JsonSerializerOptions s_Strict =
        new() { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };

    /// <summary>The glyphs of every icon, looked up together; see <see cref="ResolveGlyphs"/>.</summary>
    private static readonly ConcurrentDictionary<string, MaterialIconKind> s_Glyphs = new();

    /// <summary>The drawings read from their files, with the trim of a rank left out, before they are coloured.</summary>
    private static readonly ConcurrentDictionary<(string drawing, int rank), string> s_Trimmed = new();

    private static string[] s_GlyphNames = [];

    public static Dictionary<string, IconRecipe> Read(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, IconRecipe>>(File.ReadAllBytes(path), s_Strict) ?? [];

    internal static void RegisterAll()
    {
        var glyphs = new HashSet<string>();
        s_Trimmed.Clear();
        foreach (var path in Assets.Files(Suffix))
        {
            var key = Path.GetFileName(path)[..^Suffix.Length];
            foreach (var (address, recipe) in Read(path))
            {
                Assets.Register(address, () => Create(address, recipe), key);
                if (recipe.glyph != null) glyphs.Add(recipe.glyph);
                if (recipe.badge != null) glyphs.Add(recipe.badge);
            }
        }

        s_GlyphNames = [.. glyphs];
    }

    /// <summary>
    /// Looks up the glyphs of all icons at once, best on a thread beside the frames. The library's glyphs are thousands of
    /// names, and the table of them that a lookup by name builds is let go at the next full collection: looked up one at a
    /// time, each icon drawn later in a battle would build it again, a megabyte at a time.
    /// </summary>
    public static void ResolveGlyphs()
    {
        foreach (var name in s_GlyphNames)
        {
            if (Enum.TryParse<MaterialIconKind>(name, out var kind)) s_Glyphs.TryAdd(name, kind);
        }
    }

    private static MaterialIconKind Glyph(string name)
    {
        if (s_Glyphs.TryGetValue(name, out var kind)) return kind;

        ResolveGlyphs();
        // A name that is no glyph fails here, where it is drawn.
        return s_Glyphs.TryGetValue(name, out kind) ? kind : s_Glyphs.GetOrAdd(name, Enum.Parse<MaterialIconKind>(name));
    }

    private static Sprite Create(string address, IconRecipe recipe)
    {
        var color = SKColor.Parse(recipe.color);
        var drawings = recipe.plate == null ? recipe.drawings : [$"IconPlate_{recipe.plate}", .. recipe.drawings];
        // Dressed when first drawn, so that a list of many items binds its cells without reading their drawings. Two threads
        // may both dress it; one of the two sets is kept.
        Sprite[]? layers = null;
        return new Sprite(address, new Vector2(Side), canvas =>
        {
            var dressed = LazyInitializer.EnsureInitialized(
                ref layers, () => Array.ConvertAll(drawings, drawing => SvgSprites.Parse(drawing, Dress(drawing, color, recipe.rank))));
            foreach (var layer in dressed) layer.DrawVectors(canvas);
            if (recipe.glyph != null) DrawGlyph(canvas, recipe.glyph, new SKPoint(Side / 2, Side / 2 - 1), GlyphSide, color);
            if (recipe.badge != null) DrawBadge(canvas, recipe.badge, color);
        })
        {
            drawsOnAnyThread = true,
        };
    }

    /// <summary>The drawing with the trim of its rank, and its four magentas turned into shades of the colour.</summary>
    private static string Dress(string drawing, SKColor color, int rank) =>
        s_Trimmed.GetOrAdd((drawing, rank), Trimmed)
            .Replace("#FFAAFF", Hex(Mix(color, SKColors.White, 0.55f)))
            .Replace("#FF00FF", Hex(color))
            .Replace("#AA00AA", Hex(Mix(color, s_Ink, 0.35f)))
            .Replace("#550055", Hex(Mix(color, s_Ink, 0.68f)));

    /// <summary>The plates are shared by many icons, so each is read once for each rank.</summary>
    private static string Trimmed((string drawing, int rank) key)
    {
        var (drawing, rank) = key;
        var path = Assets.Files($"{Path.DirectorySeparatorChar}{drawing}.svg").FirstOrDefault()
            ?? throw new InvalidDataException($"There is no drawing \"{drawing}\".");
        var svg = XElement.Load(path);
        svg.Descendants().Where(element => (int?)element.Attribute("data-rank") > rank).Remove();
        return svg.ToString();
    }

    private static void DrawBadge(SKCanvas canvas, string glyph, SKColor color)
    {
        var centre = new SKPoint(Side - BadgeRadius, Side - BadgeRadius);
        using var paint = new SKPaint { IsAntialias = true, Color = s_Ink };
        canvas.DrawCircle(centre, BadgeRadius, paint);
        paint.Color = Mix(color, s_Ink, 0.2f);
        canvas.DrawCircle(centre, BadgeRadius - 3, paint);
        DrawGlyph(canvas, glyph, centre, BadgeRadius * 1.4f, color);
    }

    private static void DrawGlyph(SKCanvas canvas, string glyph, SKPoint centre, float side, SKColor color)
    {
        using var path = SKPath.ParseSvgPathData(GlyphPaths.Of(Glyph(glyph)));
        using var sheen = SKShader.CreateLinearGradient(
            new SKPoint(0, LibrarySide / 3),
            new SKPoint(0, LibrarySide),
            [SKColors.White, Mix(color, SKColors.White, 0.6f)],
            SKShaderTileMode.Clamp);
        using var face = new SKPaint { IsAntialias = true, Shader = sheen };
        using var shadow = new SKPaint
        {
            IsAntialias = true,
            Color = Mix(color, s_Ink, 0.8f).WithAlpha(170),
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = 1.2f,
            StrokeJoin = SKStrokeJoin.Round,
        };

        const float ShadowDrop = 0.5f;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(centre.X - side / 2, centre.Y - side / 2);
        canvas.Scale(side / LibrarySide);
        canvas.Translate(0, ShadowDrop);
        canvas.DrawPath(path, shadow);
        canvas.Translate(0, -ShadowDrop);
        canvas.DrawPath(path, face);
    }

    private static SKColor Mix(SKColor from, SKColor to, float amount) => new(
        (byte)float.Lerp(from.Red, to.Red, amount),
        (byte)float.Lerp(from.Green, to.Green, amount),
        (byte)float.Lerp(from.Blue, to.Blue, amount));

    private static string Hex(SKColor color) => $"#{color.Red:X2}{color.Green:X2}{color.Blue:X2}";
}
