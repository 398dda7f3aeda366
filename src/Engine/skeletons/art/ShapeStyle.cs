/*
 * Carries the inherited drawing state down the element tree and turns paint text into colours.
 * Enter returns a changed copy for one element, so siblings and the caller's style stay untouched;
 * ShapeReader calls it from the root down to each leaf. Paints are kept as text until ReadColor is
 * called, so a variable set by any element on the way, including a use, can recolour what lies
 * inside. Malformed numbers, colours and transforms raise exceptions.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Frostline.Engine;

/// <summary>What an SVG element inherits from the elements around it and from those that use it.</summary>
internal sealed record ShapeStyle
{
    /// <summary>
    /// Matrices act on row vectors, so in a product the left one is applied first.
    /// </summary>
    public Matrix3x2 matrix { get; init; } = Matrix3x2.Identity;
    public ImmutableDictionary<string, string> variables { get; init; } = ImmutableDictionary<string, string>.Empty;

    /// <summary>One name, or several separated by spaces.</summary>
    public string layer { get; init; } = AtlasRegion.MainLayer;
    /// <summary>
    /// Without a fill here or further out, a shape is not filled and so gets no ink outline either.
    /// </summary>
    public string fill { get; init; } = "none";

    /// <summary>None stands for the ink outline.</summary>
    public string? stroke { get; init; }
    public float strokeWidth { get; init; } = 2;
    public float opacity { get; init; } = 1;
    public float shadeDepth { get; init; } = 5;

    /// <summary>Steps lighter (positive) or darker (negative) than the colour given.</summary>
    public int tone { get; init; }
    /// <summary>
    /// Leaves out both the ink and the shade.
    /// </summary>
    public bool isFlat { get; init; }
    public bool isLine { get; init; }
    public bool glows { get; init; }

    /// <summary>
    /// The fallback covers a missing attribute only; text such as "2px" throws.
    /// </summary>
    public static float Number(XElement element, string attribute, float fallback = 0) =>
        element.Attribute(attribute) is { } value ? Number(value.Value) : fallback;

    /// <summary>
    /// Looks at the element alone, unlike the flags, which pass to everything inside.
    /// </summary>
    public static bool HasClass(XElement element, string name) => Classes(element).Contains(name);

    public ShapeStyle Enter(XElement element)
    {
        var classes = Classes(element);
        // Plain settings replace the outer ones, but opacities multiply (0.5 inside 0.5 gives
        // 0.25), tones add up, so that "light" inside "dark" cancels out, and flags cannot be
        // switched off further in. The element's own transform goes on the left, to act before
        // those around it.
        return this with
        {
            matrix = ReadTransform((string?)element.Attribute("transform") ?? "") * matrix,
            variables = variables.SetItems(ReadVariables((string?)element.Attribute("style") ?? "")),
            layer = (string?)element.Attribute("data-layer") ?? layer,
            fill = (string?)element.Attribute("fill") ?? fill,
            stroke = (string?)element.Attribute("stroke") ?? stroke,
            strokeWidth = Number(element, "stroke-width", strokeWidth),
            opacity = opacity * Number(element, "opacity", 1),
            shadeDepth = Number(element, "data-shade", shadeDepth),
            tone = tone + classes.Sum(name => name switch { "light" => 1, "dark" => -1, _ => 0 }),
            isFlat = isFlat || classes.Contains("flat") || classes.Contains("glow"),
            isLine = isLine || classes.Contains("line"),
            glows = glows || classes.Contains("glow"),
        };
    }

    public SKColor? ReadColor(string? paint)
    {
        // Expanded before the test, so a variable may hold "none" and hide a fill or stroke.
        var value = Expand(paint ?? "none");
        if (value == "none") return null;

        if (!SKColor.TryParse(value, out var color)) throw new InvalidDataException($"Cannot read the colour \"{paint}\".");
        // Steps are applied one after another, as each depends on the last result: a tone of 2
        // takes lightness 30 to 50 and then 70.
        for (var i = 0; i < Math.Abs(tone); i++) color = tone > 0 ? CelPainter.Lighten(color) : CelPainter.Darken(color);
        return color;
    }

    /// <summary>Resolves "var(--name)" and "var(--name, fallback)".</summary>
    private string Expand(string value)
    {
        if (!value.StartsWith("var(")) return value;

        // Split at the first comma only, so a fallback may itself be a "var(--b, #fff)".
        var words = value[4..^1].Split(',', 2, StringSplitOptions.TrimEntries);
        // Repeats until plain text is left, as a variable may name another. An unknown name
        // without a fallback is returned as it is, and ReadColor then rejects it.
        return Expand(variables.GetValueOrDefault(words[0]) ?? words.ElementAtOrDefault(1) ?? words[0]);
    }

    private static string[] Classes(XElement element) => ((string?)element.Attribute("class"))?.Split(' ') ?? [];

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Every declaration becomes a variable, with or without leading dashes, so a "fill" written in
    /// a style attribute does not set the fill. Each needs a colon.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, string>> ReadVariables(string style) => style
        .Split(';', StringSplitOptions.RemoveEmptyEntries)
        .Select(pair => pair.Split(':', StringSplitOptions.TrimEntries))
        .Select(pair => KeyValuePair.Create(pair[0], pair[1]));

    private static Matrix3x2 ReadTransform(string transform)
    {
        var result = Matrix3x2.Identity;
        foreach (var step in transform.Split(')', StringSplitOptions.RemoveEmptyEntries))
        {
            var words = step.Split([' ', ',', '('], StringSplitOptions.RemoveEmptyEntries);
            // Each new step goes on the left, so the last one written acts first, as in SVG:
            // "translate(10 0) scale(2)" takes x = 3 to 6 and then 16. Empty text leaves the
            // identity.
            result = (words[0], words[1..].Select(Number).ToArray()) switch
            {
                ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
                ("scale", [var both]) => Matrix3x2.CreateScale(both),
                ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
                ("rotate", [var angle]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle)),
                ("rotate", [var angle, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle), new(x, y)),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
                _ => throw new InvalidDataException($"Cannot read the transform \"{transform}\"."),
            } * result;
        }
        return result;
    }
}
