namespace Frostline.Engine;

/// <summary>A rig with its animations and default images, shared by every figure that uses it.</summary>
public sealed class SkeletonData
{
    public required string name { get; init; }

    public SkeletonAtlas? atlas { get; internal set; }

    /// <summary>Canvas units to one unit of the drawing.</summary>
    public float scale { get; internal set; } = 0.5f;

    /// <summary>Width of the ground shadow, in units of the drawing.</summary>
    public float shadowWidth { get; internal set; } = 140;

    /// <summary>Parents come before their children.</summary>
    public List<BoneData> bones { get; } = [new("Root", -1, Vector2.Zero, 0)];

    /// <summary>From back to front.</summary>
    public List<SlotData> slots { get; } = [];

    public Dictionary<string, SkeletonAnimation> animations { get; } = [];

    /// <summary>The layer names that the values of <see cref="PoseChannel.Show"/> timelines count into.</summary>
    internal List<string> shownLayers { get; } = [AtlasRegion.MainLayer];

    public SkeletonAnimation? FindAnimation(string animationName) => animations.GetValueOrDefault(animationName);
}
