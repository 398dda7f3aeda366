/*
 * Walks the XML of one part depth first and turns it into a flat list of shapes in document order,
 * which is also the painting order. ShapeStyle gathers what each element inherits, and the atlas
 * resolves references to reused elements and gradients. Each leaf becomes SVG path data, is
 * parsed, and is moved into the coordinates of the whole drawing. Insets leave the flat list and
 * hang on the shape before them. Unknown elements and bad paths raise InvalidDataException.
 */
using System.Xml.Linq;
using SkiaSharp;
using static System.FormattableString;

namespace Frostline.Engine;

/// <summary>
/// Flattens a part into shapes. The general SVG renderer is not used here: it knows no palette variables or layers, and a list of
/// heroes dresses a hundred parts in one frame.
/// </summary>
internal sealed class ShapeReader(SkeletonAtlas atlas)
{
    public List<Shape> Read(XElement part)
    {
        var shapes = new List<Shape>();
        // Ancestors run from the inside out, so they are reversed to let inner settings override
        // outer ones. The part itself is entered by the inner Read, not here.
        Read(part, part.Ancestors().Reverse().Aggregate(new ShapeStyle(), (style, outer) => style.Enter(outer)), shapes);
        return shapes;
    }

    private void Read(XElement element, ShapeStyle outer, List<Shape> shapes)
    {
        var style = outer.Enter(element);
        if (ShapeStyle.HasClass(element, "inset"))
        {
            // Only this call's variable changes: an inset group sends all its children into the
            // last shape, while later siblings go on in the outer list. Two insets in a row
            // therefore share one host. Since layers are split by the outer shapes, an inset
            // follows its host's layer.
            shapes = shapes.Count > 0 ? shapes[^1].insets : throw new InvalidDataException($"No shape before {element}.");
        }
        switch (element.Name.LocalName)
        {
            case "g":
                foreach (var child in element.Elements()) Read(child, style, shapes);
                break;
            case "use":
                var shift = Matrix3x2.CreateTranslation(ShapeStyle.Number(element, "x"), ShapeStyle.Number(element, "y"));
                var used = atlas.Resolve((string?)element.Attribute("href") ?? "");
                // The used element inherits from the place of use, not from its own ancestors,
                // which is how one drawing takes several palettes. The shift applies before the
                // transform of the use: x = 10 under scale(2) moves it by 20.
                Read(used, style with { matrix = shift * style.matrix }, shapes);
                break;
            default:
                shapes.Add(ReadShape(element, style));
                break;
        }
    }

    private Shape ReadShape(XElement element, ShapeStyle style)
    {
        var path = SKPath.ParseSvgPathData(ReadPathData(element)) ?? throw new InvalidDataException($"Bad path in {element}.");
        // Measured before the transform, because gradient positions are fractions of the
        // untransformed box.
        var box = path.TightBounds;
        var matrix = SkeletonMesh.ToSkia(style.matrix);
        path.Transform(matrix);
        // A line ignores its fill, and falls back to ink when its stroke is missing or "none".
        if (style.isLine) return new Shape(path, style, null, null, style.ReadColor(style.stroke) ?? CelPainter.Ink);

        var stroke = style.ReadColor(style.stroke);
        if (!style.fill.StartsWith("url(")) return new Shape(path, style, style.ReadColor(style.fill), null, stroke);

        var gradient = atlas.Resolve(style.fill);
        // Stops take variables and tone from the shape that is filled, so one gradient serves many
        // palettes.
        var colors = gradient.Elements().Select(stop => ReadStop(stop, style)).ToArray();
        // Maps the unit square to the box and then through the transform: with a left of 10 and a
        // width of 40, an x of 0.5 becomes 30 before the matrix.
        var placement = matrix.PreConcat(SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Left, box.Top));
        // The first stop stands for the whole fill when shade and line are coloured, so a gradient
        // needs at least one stop.
        return new Shape(path, style, colors[0], ReadGradient(gradient, colors, placement), stroke);
    }

    private static SKColor ReadStop(XElement stop, ShapeStyle style) =>
        (style.ReadColor((string?)stop.Attribute("stop-color")) ?? SKColors.Black)
        .WithAlpha((byte)(255 * ShapeStyle.Number(stop, "stop-opacity", 1)));

    private static SKShader ReadGradient(XElement gradient, SKColor[] colors, SKMatrix placement)
    {
        // Without attributes, a linear gradient runs from left to right and a radial one fills the
        // box from its centre. Values are plain fractions; "50%" fails to parse.
        float Get(string name, float fallback) => ShapeStyle.Number(gradient, name, fallback);
        var offsets = gradient.Elements().Select(stop => ShapeStyle.Number(stop, "offset")).ToArray();
        var (start, end) = (new SKPoint(Get("x1", 0), Get("y1", 0)), new SKPoint(Get("x2", 1), Get("y2", 0)));
        var center = new SKPoint(Get("cx", 0.5f), Get("cy", 0.5f));
        return gradient.Name.LocalName == "radialGradient"
            ? SKShader.CreateRadialGradient(center, Get("r", 0.5f), colors, offsets, SKShaderTileMode.Clamp, placement)
            : SKShader.CreateLinearGradient(start, end, colors, offsets, SKShaderTileMode.Clamp, placement);
    }

    private static string ReadPathData(XElement element)
    {
        float Get(string name) => ShapeStyle.Number(element, name);
        return element.Name.LocalName switch
        {
            "path" => (string?)element.Attribute("d") ?? "",
            "polygon" => $"M{element.Attribute("points")?.Value}Z",
            "circle" => Ellipse(Get("cx"), Get("cy"), Get("r"), Get("r")),
            "ellipse" => Ellipse(Get("cx"), Get("cy"), Get("rx"), Get("ry")),
            "rect" => Rectangle(Get("x"), Get("y"), Get("width"), Get("height"), Get("rx")),
            var other => throw new InvalidDataException($"A figure cannot contain <{other}>."),
        };
    }

    /// <summary>
    /// Two half turns, because an SVG arc that ends where it starts draws nothing. Invariant keeps
    /// a decimal comma out of the path data.
    /// </summary>
    private static string Ellipse(float x, float y, float rx, float ry) =>
        Invariant($"M{x - rx} {y}A{rx} {ry} 0 0 1 {x + rx} {y}A{rx} {ry} 0 0 1 {x - rx} {y}Z");

    private static string Rectangle(float x, float y, float width, float height, float radius)
    {
        // Corners cannot exceed half the shorter side: 20 by 8 with a radius of 6 gets 4, which
        // leaves no straight piece at the ends.
        var r = Math.Min(radius, Math.Min(width, height) / 2);
        var (w, h, arc) = (width - 2 * r, height - 2 * r, Invariant($"a{r} {r} 0 0 1"));
        return Invariant($"M{x + r} {y}h{w}{arc} {r} {r}v{h}{arc} {-r} {r}h{-w}{arc} {-r} {-r}v{-h}{arc} {r} {-r}Z");
    }
}
