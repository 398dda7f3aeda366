using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Frostline.Engine;

/// <summary>Makes sprites of SVG documents. The root's viewBox is the size; data-slice="left top right bottom" gives borders.</summary>
public static partial class SvgSprites
{
    /// <summary>
    /// A parsed document holds far more memory than the pictures made of it, and most are drawn at one size only: those
    /// drawn most recently stay parsed, the rest are parsed again when next needed.
    /// </summary>
    private const int KeptDocuments = 32;

    private static readonly LinkedList<Source> s_Kept = new();

    /// <summary>Reads only the root element; the drawing is parsed when it is first shown.</summary>
    public static Sprite Parse(string name, string svg)
    {
        var root = RootElement().Match(svg).Value;
        if (Numbers(root, "viewBox") is not [_, _, > 0 and var width, > 0 and var height])
        {
            throw new InvalidDataException($"The picture \"{name}\" has no viewBox.");
        }

        var source = new Source(svg);
        return new Sprite(name, new Vector2(width, height), canvas =>
        {
            var document = source.Borrow();
            try
            {
                var picture = document.Picture ?? throw new InvalidDataException($"The picture \"{name}\" cannot be drawn.");
                canvas.DrawPicture(picture, SKMatrix.CreateScale(width / picture.CullRect.Width, height / picture.CullRect.Height));
            }
            finally
            {
                source.Return(document);
            }
        })
        {
            drawsOnAnyThread = true,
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

    /// <summary>
    /// One picture's text, and its parsed document while it is among the last drawn. Pictures are drawn on several threads
    /// at once: a document let go while one of them draws it is disposed when that drawing is done.
    /// </summary>
    private sealed class Source
    {
        private readonly string m_Svg;
        private readonly LinkedListNode<Source> m_Place;
        private readonly Dictionary<SKSvg, int> m_Drawing = [];
        private SKSvg? m_Document;

        public Source(string svg) => (m_Svg, m_Place) = (svg, new LinkedListNode<Source>(this));

        /// <summary>The parsed document, to be handed back with <see cref="Return"/> once drawn.</summary>
        public SKSvg Borrow()
        {
            lock (s_Kept)
            {
                var document = m_Document ??= SKSvg.CreateFromSvg(m_Svg);
                m_Drawing[document] = m_Drawing.GetValueOrDefault(document) + 1;
                if (m_Place.List != null) s_Kept.Remove(m_Place);
                s_Kept.AddFirst(m_Place);
                while (s_Kept.Count > KeptDocuments)
                {
                    var oldest = s_Kept.Last!.Value;
                    s_Kept.RemoveLast();
                    oldest.Forget();
                }

                return document;
            }
        }

        public void Return(SKSvg document)
        {
            lock (s_Kept)
            {
                if (--m_Drawing[document] > 0) return;

                m_Drawing.Remove(document);
                if (document != m_Document) document.Dispose();
            }
        }

        /// <summary>Under the lock: the document goes now, or when the last drawing of it is done.</summary>
        private void Forget()
        {
            if (m_Document is { } document && !m_Drawing.ContainsKey(document)) document.Dispose();
            m_Document = null;
        }
    }

    [GeneratedRegex("<svg[^>]*>")]
    private static partial Regex RootElement();

    [GeneratedRegex("""([\w-]+)=["']([^"']*)["']""")]
    private static partial Regex Attribute();
}
