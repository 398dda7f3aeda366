namespace Frostline.Engine;

/// <summary>One named state of an <see cref="Animator"/>.</summary>
/// <param name="length">Seconds of one pass.</param>
/// <param name="pose">Shows the state at a progress from 0 to 1.</param>
public sealed class AnimatorState(string name, float length = 0, Action<float>? pose = null)
{
    public string name { get; } = name;

    public float length { get; } = length;

    public bool loops { get; init; }

    /// <summary>The state that follows once this one has played through.</summary>
    public string? next { get; init; }

    public IReadOnlyList<AnimatorStateHook> hooks { get; init; } = [];

    internal void Pose(float normalizedTime) => pose?.Invoke(loops ? normalizedTime % 1 : Math.Min(normalizedTime, 1));
}
