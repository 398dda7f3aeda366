namespace Frostline.Game;

/// <summary>A career that fires from a magazine whose special bullet casts its skill.</summary>
public abstract class BB_ReloadBase : BattleBehaviourBase
{
    public sealed override BattleMode battleMode => BattleMode.Reload;
    public virtual int bulletCount => 3;
    public virtual int specialBulletIndex => 0;

    /// <summary>The bullets that one normal shot may use, each at another enemy.</summary>
    public virtual int normalBulletCost => 1;
}
