namespace Frostline.Game;

/// <summary>A career that gathers anger with normal attacks and casts its skill when the anger is full.</summary>
public abstract class BB_AngerBase : BattleBehaviourBase
{
    public sealed override BattleMode battleMode => BattleMode.Anger;
    public virtual int initAnger => 0;
    public virtual int maxAnger => 3;

    protected override void OnNormalAttack(BattleUnit sender, BattleUnit target)
    {
        base.OnNormalAttack(sender, target);
        runner.anger++;
    }
}
