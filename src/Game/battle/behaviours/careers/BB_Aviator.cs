namespace Frostline.Game;

/// <summary>Carries a larger magazine and fires at several enemies at once.</summary>
public sealed class BB_Aviator : BB_ReloadBase
{
    public override int bulletCount => ByTier(3, 4, 5, 7);
    public override int normalBulletCost => ByTier(1, 2, 2, 3);

    public override string GetDescription() => Describe(normalBulletCost, bulletCount);
}
