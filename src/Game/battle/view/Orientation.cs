namespace Frostline.Game;

/// <summary>How a flat thing is turned: by degrees anticlockwise, and then perhaps mirrored to face left.</summary>
public readonly record struct Orientation(float degrees, bool flipped = false)
{
    public static Orientation Of(Node node) => new(node.rotation, node.flipped);

    /// <summary>Points the x axis along a direction, mirrored rather than upside down when that is leftwards.</summary>
    public static Orientation Along(Vector2 direction) =>
        new(float.RadiansToDegrees(MathF.Atan2(direction.Y, MathF.Abs(direction.X))), direction.X < 0);

    public void ApplyTo(Node node) => (node.rotation, node.flipped) = (degrees, flipped);
}
