/*
 * Gathers the elements of an SVG file, and of the files it links to whole, into one table by id,
 * and hands out regions from it by name. The constructor reads all of it up front, so an id used
 * twice, even in two different files, fails there. Regions are made on first request and kept, so
 * repeated lookups answer the same object.
 */
using System.Xml.Linq;

namespace Frostline.Engine;

/// <summary>The parts of figures: every element with an id in an SVG file, and in the files that it uses whole.</summary>
public sealed class SkeletonAtlas
{
    private readonly Dictionary<string, XElement> m_Elements = [];
    private readonly Dictionary<string, AtlasRegion> m_Regions = [];

    public SkeletonAtlas(string name, Func<string, string> readSvg)
    {
        var included = new HashSet<string>();
        Include(name);

        void Include(string file)
        {
            // The name is noted before the file is read, so files that link to each other stop
            // here instead of recursing without end.
            if (!included.Add(file)) return;

            var root = XElement.Parse(readSvg(file));
            foreach (var element in root.Descendants())
            {
                if ((string?)element.Attribute("id") is { } id && !m_Elements.TryAdd(id, element))
                {
                    throw new InvalidDataException($"{file}: the id \"{id}\" is used twice.");
                }
            }
            // A link with '#' names a single part, so only the others bring in a file:
            // "parts/Arm.svg" is read as "Arm".
            foreach (var link in root.Elements().Attributes("href").Where(link => !link.Value.Contains('#')))
            {
                Include(Path.GetFileNameWithoutExtension(link.Value));
            }
        }
    }

    public AtlasRegion? FindRegion(string name)
    {
        if (m_Regions.TryGetValue(name, out var region)) return region;
        return m_Elements.TryGetValue(name, out var element) ? m_Regions[name] = new AtlasRegion(name, this, element) : null;
    }

    /// <summary>The element that "#id", "File.svg#id" or "url(#id)" names.</summary>
    internal XElement Resolve(string link) => m_Elements.GetValueOrDefault(link[(link.IndexOf('#') + 1)..].TrimEnd(')'))
        ?? throw new InvalidDataException($"No part is named \"{link}\".");
}
