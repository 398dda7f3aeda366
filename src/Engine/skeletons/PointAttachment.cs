namespace Frostline.Engine;

/// <summary>A marked spot on a figure, such as a muzzle. Its position and clockwise rotation are those of the drawing.</summary>
public sealed record PointAttachment(string name, Vector2 position, float rotation)
{
    /// <summary>Where the point is now, in canvas units from the figure's origin, y up.</summary>
    public Vector2 ComputeWorldPosition(Bone bone) => Vector2.Transform(position, bone.matrix);

    /// <summary>Where the point is heading now, in degrees anticlockwise from the way the figure faces.</summary>
    public float ComputeWorldRotation(Bone bone)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(rotation));
        var heading = Vector2.TransformNormal(new Vector2(cos, sin), bone.matrix);
        return float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X));
    }
}
