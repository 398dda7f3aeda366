namespace Frostline.Engine;

/// <summary>A place in the draw order. It shows one layer of its own image, or of the image of its source slot.</summary>
public sealed record SlotData(
    string name, int bone, string? image = null, string? source = null, string layer = AtlasRegion.MainLayer)
{
    public PointAttachment? point { get; init; }
}
