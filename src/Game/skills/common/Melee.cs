namespace Frostline.Game;

/// <summary>The choreography of a blow in close combat: cast, run up, swing, strike, return.</summary>
public static class Melee
{
    /// <summary>The pause after a melee skill's return.</summary>
    public const int FINAL_MS = 100;

    /// <summary>Casts, then runs to the spot in front of the target and turns to it.</summary>
    public static async Task DashAsync(BattleUnit user, BattleUnit target, float speed = BattleUnit.MOVE_SPEED)
    {
        await user.Cast();
        await user.MoveTo(target, speed);
    }

    /// <summary>Plays the unit's attack and waits for the moment its blow lands.</summary>
    public static async Task SwingAsync(BattleUnit user)
    {
        user.Play(user.attackAnimation);
        await user.animator.WaitForAttack();
    }

    /// <summary>An effect at the weapon, turned the way the unit faces.</summary>
    public static Node? SpawnAtWeapon(BattleUnit user, string? effectName, float lifetime) =>
        user.battleExecuter.SpawnEffect(effectName, user.GetAttackPosition(), user.facingRotation, lifetime);

    /// <summary>The dash strike with a hit rolled before the dash: nothing that happens on the way changes it.</summary>
    public static Task<DamageInfo> DashStrikeAsync(BattleUnit user, BattleUnit target, DamageInfo damage, Impact impact) =>
        DashStrikeAsync(user, target, () => damage, impact);

    /// <summary>The dash strike with the hit rolled at the blow.</summary>
    public static Task<DamageInfo> DashStrikeAsync(BattleUnit user, BattleUnit target, SkillExtraInfo attack, Impact impact) =>
        DashStrikeAsync(user, target, () => attack.Roll(user, target), impact);

    /// <summary>Back to the cell, then the closing pause.</summary>
    public static async Task ReturnAsync(BattleUnit user, int finalMs = FINAL_MS)
    {
        await user.Return();
        await user.Delay(finalMs);
    }

    private static async Task<DamageInfo> DashStrikeAsync(BattleUnit user, BattleUnit target, Func<DamageInfo> roll, Impact impact)
    {
        await DashAsync(user, target);
        await SwingAsync(user);
        SpawnAtWeapon(user, impact.effectName, impact.lifetime);
        if (impact.shakeDelayMs > 0) await user.Delay(impact.shakeDelayMs);

        var damage = roll();
        impact.shake.Play(user.battleExecuter);
        await target.ApplyDamage(damage);
        return damage;
    }
}

/// <summary>What a dash strike's blow shows: an effect at the weapon, then after a pause the shake and the hit.</summary>
public readonly record struct Impact(string effectName, float lifetime, Shake shake, int shakeDelayMs = 0);
