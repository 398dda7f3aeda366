namespace Frostline.Game;

/// <summary>
/// A charged shot along a drawn aim line at the nearest enemy. With some luck it is a lucky shot of multiplied damage,
/// announced before the bullet flies.
/// </summary>
public abstract class SnipeSkill : SkillBase
{
    private const float BULLET_SPEED = 25;
    private const float LEVEL_LINE_DEGREES = 10;
    private const string CHARGE_FX = "ChargeFX01";
    private const string AIM_LINE_FX = "AimLine";
    private const string AIM_POINT_FX = "AimPoint";
    private const string LUCKY_FX = "SparkFX";
    private const string BULLET_FX = "SniperBulletFX";
    private const string HEAVY_HIT_FX = "HeavyShootFX01";
    private static readonly Vector2 s_LuckyRise = new(50, 50);

    protected int m_EDP;
    protected int m_Prob;

    /// <summary>The damage percentage of a lucky shot.</summary>
    protected abstract int luckyPercent { get; }

    protected abstract string luckyText { get; }

    protected abstract float ChargeLifetime(BattleExecuter executer);

    protected override async Task OnExecute(BattleUnit user)
    {
        var executer = user.battleExecuter;
        if (user.NearestEnemy() is not { } target) return;

        executer.SpawnEffect(CHARGE_FX, user.GetMuzzlePosition(), ChargeLifetime(executer));
        await user.Delay(500);
        var aim = target.GetHitPosition();
        await user.BeginAim(target);

        var lineEnd = LineEnd(user, target);
        var line = executer.SpawnEffect(AIM_LINE_FX, user.GetMuzzlePosition());
        line?.Get<Effect>()?.SetLine(user.GetMuzzlePosition(), lineEnd);

        // Taken away by hand: left to itself it could go back to the pool and serve someone else before we despawn it.
        var point = executer.SpawnEffect(AIM_POINT_FX, lineEnd);
        await user.Delay(500);
        await Ballistics.ShootAsync(user);
        EffectFactory.Despawn(line);
        EffectFactory.Despawn(point);
        user.EndAim();

        var isLucky = CommonUtils.HitProbability(m_Prob);
        var attack = Attack.Energy(isLucky ? luckyPercent : m_EDP, damageType);
        if (isLucky) await AnnounceLuckAsync(user, target);

        if (!await Ballistics.FireBulletAsync(user, BULLET_FX, aim, BULLET_SPEED))
        {
            await user.Delay(100);
            return;
        }

        var damage = attack.Roll(user, target);
        if (damage.isHit) executer.SpawnEffect(HEAVY_HIT_FX, aim, Orientation.Of(user.directionalTransform), 0.5f);
        executer.ShakeScreen(0.3f, strength: 10, vibrato: 10);
        await target.ApplyDamage(damage);
        await user.Delay(100);
    }

    /// <summary>A target almost straight ahead gets a level line at muzzle height.</summary>
    private static Vector2 LineEnd(BattleUnit user, BattleUnit target)
    {
        var (muzzle, hit) = (user.GetMuzzlePosition(), target.GetHitPosition());
        var toTarget = hit - muzzle;
        var cosine = Vector2.Dot(Vector2.Normalize(toTarget), user.forward);
        var degrees = float.RadiansToDegrees(MathF.Acos(Math.Clamp(cosine, -1, 1)));
        return degrees < LEVEL_LINE_DEGREES ? hit with { Y = muzzle.Y } : hit;
    }

    private async Task AnnounceLuckAsync(BattleUnit user, BattleUnit target)
    {
        var executer = user.battleExecuter;
        var rise = user.faceDirection == FaceDirection.Right ? s_LuckyRise : s_LuckyRise with { X = -s_LuckyRise.X };
        executer.SpawnEffect(LUCKY_FX, target.GetHeadPosition(), 0.8f);
        await user.Delay(120);
        FloatingText.Create(target.moveableTransform, ColorDefine.ENERGY_DAMAGE_COLOR, rise)
            .SetFontSize(40)
            .SetParent(executer.textLayer)
            .SetTimeScale(executer.timeScale)
            .Show(luckyText);
        await user.Delay(200);
    }
}
