/*
 * Swaps the two facings; any value other than Left comes out as Left.
 */
namespace Frostline.Game;

/// <summary>Turning about.</summary>
public static class FaceDirectionExtensions
{
    public static FaceDirection Reverse(this FaceDirection direction) =>
        direction == FaceDirection.Left ? FaceDirection.Right : FaceDirection.Left;
}
