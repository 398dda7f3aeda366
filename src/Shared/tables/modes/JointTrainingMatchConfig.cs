namespace Frostline.Shared;

/// <summary>The band of points, relative to the player's, that one opponent is drawn from.</summary>
[Configuable]
public sealed class JointTrainingMatchConfig
{
    public float minPointRate;
    public float maxPointRate;
}
