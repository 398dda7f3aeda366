namespace Frostline.Engine;

/// <summary>A place on a bone that shows a swappable image or carries a point.</summary>
public sealed class Slot(SlotData data, Bone bone)
{
    public SlotData data { get; } = data;

    public Bone bone { get; } = bone;

    public PointAttachment? point => data.point;

    public AtlasRegion? region { get; set; }

    internal Slot? source { get; set; }

    internal string layer { get; set; } = data.layer;

    internal float alpha { get; set; } = 1;

    internal AtlasImage? image => (source ?? this).region?.FindLayer(layer);
}
