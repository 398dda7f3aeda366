/*
 * Holds one distance per edge, along with the sums per axis by which layout shrinks or grows a
 * size.
 */
namespace Frostline.Engine;

/// <summary>Distances from the four edges of a rectangle.</summary>
public readonly record struct Insets(float left, float top, float right, float bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public float horizontal => left + right;
    public float vertical => top + bottom;

    public static implicit operator Insets(float all) => new(all, all);
}
