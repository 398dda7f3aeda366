/*
 * Resolves a hit on this unit. ApplyDamage sorts out misses, adds the attacker's bonus, lets the
 * wards take their share, and then changes the hit points, reflects damage and shows the numbers.
 * All of that happens in the call itself; the task it returns is only flinch or pause. The order
 * matters, because each step works on the damage the previous one left.
 */
namespace Frostline.Game;

public sealed partial class BattleUnit
{
    private const float HIT_FX_LIFETIME = 0.5f;
    private const float KNOCK_BACK = 15;
    private const float KNOCK_DURATION = 0.05f;
    private const int FLASH_MS = 100;

    private bool m_DodgeSucceed;

    public async Task DelayApplyDamage(int time, DamageInfo damageInfo)
    {
        await Delay(time);
        await ApplyDamage(damageInfo);
    }

    /// <summary>Applies one hit or miss. The hit points change before this returns; the task is the unit's reaction.</summary>
    public Task ApplyDamage(DamageInfo damageInfo)
    {
        if (lifetime.IsCancellationRequested) return Task.CompletedTask;
        if (!damageInfo.isHit) return Dodge(damageInfo);

        var source = damageInfo.damageSource;
        // Effects set on the damage itself take precedence over those of the attacker.
        var hitEffects = damageInfo.effects ?? source?.effects;
        battleExecuter.SpawnEffect(damageInfo.isCri ? hitEffects?.criHit : hitEffects?.hit, GetHitPosition(), HIT_FX_LIFETIME);

        // Asked of the attacker, with this unit as the target. A bonus of 20 turns 1000 into 1200,
        // before shields absorb anything.
        if (source?.GetBonusPercentage(damageInfo, this) is > 0 and { } bonus)
        {
            damageInfo.physicalDamage += damageInfo.physicalDamage.Times(bonus * 0.01f);
            damageInfo.energyDamage += damageInfo.energyDamage.Times(bonus * 0.01f);
        }

        // A hit stopped here causes no hurt animation, no injury event, no reflection and no
        // numbers.
        if (WardOff(ref damageInfo)) return Delay(TAIL_MS);

        // Reflected damage is no blow, so it is not reflected again; otherwise two reflecting
        // units would hit each other without end.
        var isBlow = !damageInfo.isCommander && !damageInfo.isReflection;
        if (isBlow)
        {
            // A unit already in its death sequence keeps that animation.
            if (!m_HasDied) Play(AnimationType.Hurt);
            OnInjured?.Invoke(this, damageInfo);
            if (damageInfo.isCri) source?.TriggerCritical(damageInfo);
        }

        // The loss is capped at the remaining hit points because they are unsigned: 300 minus a
        // hit of 500 would wrap around instead of giving 0.
        ChangeHp(hp - Math.Min(damageInfo.total, hp), damageInfo.skipDead);
        if (isBlow && attribute.damageReflection > 0)
        {
            // Not awaited, but the attacker's hit points have changed by the time the call
            // returns; only its reaction runs on.
            source?.ApplyDamage(BattleExecuter.CalculateReflectionDamage(damageInfo, attribute.damageReflection)).Forget();
        }

        ShowNumbers(damageInfo);
        return isBlow ? FlinchAsync() : Delay(TAIL_MS);
    }

    private Task Dodge(in DamageInfo damage)
    {
        m_DodgeSucceed = true;
        // The value stays the same, but a unit standing at 0 hit points dies here unless skipDead
        // is set.
        ChangeHp(hp, damage.skipDead);
        CreateText(BattleTextStyle.miss).Show("Miss");
        return Delay(TAIL_MS);
    }

    /// <summary>The attacker's extra damage. The rules do not add up: each that applies replaces the one before.</summary>
    private long GetBonusPercentage(in DamageInfo damage, BattleUnit target)
    {
        long bonus = 0;
        if (!damage.isNormalAttack && FindBuff<SkillDamageBoostBuff>() is { } boost) bonus = boost.value;

        if (FindTeamAddition(TeamAdditionType.Overwhelming) is { } overwhelming
            && target.m_Buffs.Exists(static buff => buff.buffCategory == BuffCategory.Debuff))
        {
            bonus = overwhelming.values[1];
        }

        if (FindTeamAddition(TeamAdditionType.Ingenious) is { } ingenious)
        {
            // Replaces an earlier bonus even with 0: a boost of 30 is lost when the attacker has
            // 90 speed against 100.
            bonus = Math.Clamp(attribute.speed - target.attribute.speed, 0, ingenious.values[1]);
        }

        if (m_DodgeSucceed && FindTeamAddition(TeamAdditionType.SingleMinded) is { } focused) bonus = focused.values[1];
        return bonus;
    }

    /// <summary>Lets concealment, shield and guardian take their share. True when the hit ends here.</summary>
    private bool WardOff(ref DamageInfo damage)
    {
        // Concealment is used up by stopping one whole hit. Reflected damage passes it by and
        // leaves it in place.
        if (!damage.isReflection && HasBuff(BuffType.ConcealmentBuff))
        {
            RemoveBuff(BuffType.ConcealmentBuff);
            return true;
        }

        // The shield comes first, so the guardian works on what it let through.
        if (FindBuff<ShieldBuff>()?.Absorb(ref damage) == true) return true;
        if (!damage.isIndirect) FindBuff<GuardianBoostBuff>()?.ApplyBuff(ref damage);
        return false;
    }

    private void ShowNumbers(in DamageInfo damage)
    {
        var prefix = damage.isReflection ? "反伤" : "";
        var mirrored = faceDirection == FaceDirection.Left;
        // Mixed damage passes both checks and shows two numbers.
        if (damage.damageType is DamageType.Physical or DamageType.Mixed)
        {
            CreateText(damage.isCri ? BattleTextStyle.physicalCritical : BattleTextStyle.physical, mirrored)
                .Show(prefix + damage.physicalDamage.ToUnitString());
        }

        if (damage.damageType is DamageType.Energy or DamageType.Mixed)
        {
            CreateText(damage.isCri ? BattleTextStyle.energyCritical : BattleTextStyle.energy, mirrored)
                .Show(prefix + damage.energyDamage.ToUnitString());
        }
    }

    private async Task FlinchAsync()
    {
        // Ends a flinch still in progress and resets the position, so that rapid hits do not push
        // the figure further and further away.
        m_AnimatorRoot.KillTweens(complete: true);
        m_AnimatorRoot.anchoredPosition = Vector2.Zero;
        // Moves against the facing direction. The number of yoyo legs is even, so the figure ends
        // where it began, after 4 times 0.05 seconds.
        _ = m_AnimatorRoot.TweenAnchoredX(-KNOCK_BACK * forward.X, KNOCK_DURATION).Looped(4, yoyo: true).Eased(Ease.Linear);

        animator.skeletonGraphic.material = Engine.Material.Glow;
        await Delay(FLASH_MS);
        animator.skeletonGraphic.material = Engine.Material.Normal;
        await Delay(TAIL_MS);
    }
}
