using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Frostline.Engine;

/// <summary>Makes sprites of SVG documents. The root's viewBox is the size; data-slice="left top right bottom" gives borders.</summary>
public static partial class SvgSprites
{
    /// <summary>Reads only the root element; the drawing is parsed when it is first shown.</summary>
    public static Sprite Parse(string name, string svg)
    {
        var root = RootElement().Match(svg).Value;
        if (Numbers(root, "viewBox") is not [_, _, > 0 and var width, > 0 and var height])
        {
            throw new InvalidDataException($"The picture \"{name}\" has no viewBox.");
        }

        SKSvg? document = null;
        return new Sprite(name, new Vector2(width, height), canvas =>
        {
            document ??= SKSvg.CreateFromSvg(svg);
            var picture = document.Picture ?? throw new InvalidDataException($"The picture \"{name}\" cannot be drawn.");
            canvas.DrawPicture(picture, SKMatrix.CreateScale(width / picture.CullRect.Width, height / picture.CullRect.Height));
        })
        {
            border = Numbers(root, "data-slice") switch
            {
                [var all] => new SKRect(all, all, all, all),
                [var left, var top, var right, var bottom] => new SKRect(left, top, right, bottom),
                _ => default,
            },
        };
    }

    private static float[] Numbers(string element, string attribute) =>
    [
        .. Attribute().Matches(element)
            .Where(match => match.Groups[1].Value == attribute)
            .SelectMany(match => match.Groups[2].Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries))
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];

    [GeneratedRegex("<svg[^>]*>")]
    private static partial Regex RootElement();

    [GeneratedRegex("""([\w-]+)=["']([^"']*)["']""")]
    private static partial Regex Attribute();
}
