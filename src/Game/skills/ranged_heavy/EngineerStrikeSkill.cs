namespace Frostline.Game;

/// <summary>
/// The engineer's dash strike: run up to one enemy, strike, let the tool's effects play out, and only then roll the
/// damage; a debuff follows, and the engineer runs back.
/// </summary>
public abstract class EngineerStrikeSkill : SkillBase
{
    protected abstract BattleUnit? ChooseTarget(BattleUnit user);

    /// <summary>The strike's attack, described before the cast or only once the effects have played.</summary>
    protected abstract SkillExtraInfo DescribeAttack();

    protected abstract bool isAttackDescribedFirst { get; }

    /// <summary>The point of the blow is read before the dash, or where the target stands once the user is there.</summary>
    protected abstract bool isAimedBeforeDash { get; }

    protected abstract Shake shake { get; }

    protected abstract int finalMs { get; }

    protected abstract Task PlayEffectsAsync(BattleUnit user, Vector2 hitPosition);

    protected abstract Task AfterDamageAsync(BattleUnit user, BattleUnit target, DamageInfo damage);

    protected override async Task OnExecute(BattleUnit user)
    {
        if (ChooseTarget(user) is not { } target) return;

        var attack = isAttackDescribedFirst ? DescribeAttack() : default;
        await user.Cast();
        var hitPosition = target.GetHitPosition();
        await user.MoveTo(target);
        if (!isAimedBeforeDash) hitPosition = target.GetHitPosition();

        await Melee.SwingAsync(user);
        await PlayEffectsAsync(user, hitPosition);
        if (!isAttackDescribedFirst) attack = DescribeAttack();

        var damage = attack.Roll(user, target);
        shake.Play(user.battleExecuter);
        await target.ApplyDamage(damage);
        await AfterDamageAsync(user, target, damage);
        await user.Return();
        if (finalMs > 0) await user.Delay(finalMs);
    }
}
