/*
 * Fires at several enemies in one action. OnExecute narrows the targets and aims a single shooting
 * animation at the first of them, then starts a ShootAction for each, all from the same muzzle.
 */
namespace Frostline.Game;

/// <summary>A drone that shoots the whole foremost enemy row and may stun each target.</summary>
public sealed class BE_LittleMeiOne : ShootingEntity
{
    /// <summary>The chance of a stun, in percent.</summary>
    public int prop { get; set; }

    public int buffRound { get; set; }

    protected override async Task OnExecute()
    {
        var targets = owner.LivingEnemies();
        // Back units are spared only while a Front unit lives; otherwise the list stays as it is.
        if (targets.Exists(static unit => unit.rowType == RowType.Front)) targets.RemoveAll(static unit => unit.rowType == RowType.Back);
        if (targets.Count == 0) return;

        var attack = CreateAttack();
        var muzzle = await OpenFireAsync(targets[0]);
        await targets.StartAllAwaitLast(target => ShootAction(muzzle, target, attack));
        executer.ShakeScreen(0.2f, strength: 10, vibrato: 12);
        await owner.Delay(100);
    }

    private async Task ShootAction(Vector2 muzzle, BattleUnit target, SkillExtraInfo attack)
    {
        var damage = await FlyBulletAsync(muzzle, target, attack);
        // The damage is already rolled here, so a stun cannot change it; the buff is awaited
        // before the damage lands.
        if (CommonUtils.HitProbability(prop)) await target.AddBuff(BuffType.StunBuff, buffRound);
        await target.ApplyDamage(damage);
    }
}
