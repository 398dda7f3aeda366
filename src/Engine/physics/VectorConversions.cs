/*
 * Copies X and Y between the numerics vector and Aether's own, with no scaling.
 */
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Frostline.Engine;

internal static class VectorConversions
{
    public static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToNumerics(this AetherVector vector) => new(vector.X, vector.Y);
}
