namespace Frostline.Game;

/// <summary>Turns its node clockwise, in real time, for as long as it is shown.</summary>
public sealed class Spinner(float secondsPerTurn) : Component
{
    protected override void Update() => node.rotation = (node.rotation - 360 * Time.unscaledDeltaTime / secondsPerTurn) % 360;
}
