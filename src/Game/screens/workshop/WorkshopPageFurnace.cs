namespace Frostline.Game;

/// <summary>The furnace: raises a piece's diamond rank by melting pieces of given rarities into it.</summary>
public sealed class WorkshopPageFurnace : UIPageBase
{
    // TODO: the furnace's type toggles, candidate grid, material slots and confirmation.
    protected override SceneObject Layout() =>
        Column(Space.m, EmptyState("熔炉整修中，敬请期待")).Grow();
}
