namespace Frostline.Engine;

/// <summary>What a timeline animates: a property of a bone, or (the last two) of a slot.</summary>
public enum PoseChannel
{
    X,
    Y,
    Rotate,
    ScaleX,
    ScaleY,
    Alpha,
    Show,
}
