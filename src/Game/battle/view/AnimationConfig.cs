namespace Frostline.Game;

/// <summary>Whether an animation loops, and whether the figure goes back to idling after it.</summary>
public sealed record AnimationConfig(AnimationType animationType, bool isLoop, bool autoBackToIdle);
