using System.Xml.Linq;

namespace Frostline.Engine;

/// <summary>One part of a figure. Its layers go to different slots (back hair) or replace each other (a blink).</summary>
public sealed class AtlasRegion
{
    public const string MainLayer = "main";

    private readonly Lazy<Dictionary<string, AtlasImage>> m_Layers;

    internal AtlasRegion(string name, SkeletonAtlas atlas, XElement element)
    {
        this.name = name;
        m_Layers = new(() => new ShapeReader(atlas).Read(element)
            .SelectMany(shape => shape.style.layer.Split(' '), (shape, layer) => (shape, layer))
            .GroupBy(pair => pair.layer, pair => pair.shape)
            .ToDictionary(layer => layer.Key, layer => new AtlasImage([.. layer])));
    }

    public string name { get; }

    public AtlasImage? FindLayer(string layer) => m_Layers.Value.GetValueOrDefault(layer);
}
