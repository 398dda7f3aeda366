namespace Frostline.Engine;

/// <summary>A named movement of a rig, with the events placed along it.</summary>
public sealed record SkeletonAnimation(string name, float duration)
{
    internal static readonly SkeletonAnimation Empty = new("", 0);

    public List<Timeline> timelines { get; } = [];

    public List<(float time, string name)> events { get; } = [];
}
