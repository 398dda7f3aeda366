namespace Frostline.Game;

/// <summary>The tutorial's highlight overlay.</summary>
public sealed partial class GuideMask : Component
{
    // TODO: the mask itself.
    public static bool isActive => false;
}
