namespace Frostline.Engine;

/// <summary>A joint of one figure.</summary>
public sealed class Bone(Skeleton skeleton, BoneData data)
{
    private Matrix3x2 m_Matrix;

    public BoneData data { get; } = data;

    /// <summary>Takes a point of the drawing to where this bone carries it: canvas units from the origin, y up.</summary>
    public Matrix3x2 matrix
    {
        get
        {
            skeleton.UpdatePose();
            return m_Matrix;
        }
        internal set => m_Matrix = value;
    }
}
