namespace Frostline.Game;

/// <summary>The team bonuses that are picked up during a special event.</summary>
public sealed partial class AmplificationPanel : UISubPanelBase
{
    // TODO: raise the block by every amplification held.
    public static void ApplySpecialEventAmplification(UnitAttribute attribute)
    {
    }

    // TODO: the layout.
    protected override SceneObject Layout() => new Node();
}
