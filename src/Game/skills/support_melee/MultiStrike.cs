namespace Frostline.Game;

/// <summary>
/// Several blows on one enemy from one spot. The target cannot fall before the last blow, which lets it die even
/// when it misses.
/// </summary>
public static class MultiStrike
{
    private const string ATTACK_FX = "MultiAttackFX";
    private const float ATTACK_FX_LIFETIME = 1;
    private const float USE_FX_LIFETIME = 0.5f;
    private const int RUN_UP_MS = 100;
    private const int BETWEEN_MS = 100;
    private static readonly Shake s_Shake = new(0.2f, 15, 30);

    /// <param name="strikeCount">Read before every blow, from the shared skill object.</param>
    /// <param name="afterBlow">Runs after each blow has landed, hit or miss.</param>
    public static async Task StrikeAsync(
        BattleUnit user, BattleUnit target, SkillExtraInfo attack, Func<int> strikeCount, Func<Task>? afterBlow = null)
    {
        var useFx = user.effects.use;
        await user.Cast();
        await user.Delay(RUN_UP_MS);
        await user.MoveTo(target);

        for (var i = 0; i < strikeCount(); i++)
        {
            await Melee.SwingAsync(user);
            user.battleExecuter.SpawnEffect(ATTACK_FX, target.GetHitPosition(), user.facingRotation, ATTACK_FX_LIFETIME);
            Melee.SpawnAtWeapon(user, useFx, USE_FX_LIFETIME);

            var damage = attack.Roll(user, target, skipDead: i < strikeCount() - 1);
            s_Shake.Play(user.battleExecuter);
            await target.ApplyDamage(damage);
            if (afterBlow is not null) await afterBlow();
            await user.Delay(BETWEEN_MS);
        }

        await user.Return();
    }
}
