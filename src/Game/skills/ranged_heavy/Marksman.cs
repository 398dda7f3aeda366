namespace Frostline.Game;

/// <summary>What the aviators' aimed skills share: the weakest enemy, the finishing blow, and one aimed shot.</summary>
internal static class Marksman
{
    private const string SPARK_FX = "SparkFX";
    private const float SPARK_FX_LIFETIME = 0.5f;
    private static readonly Vector2 s_SparkOffset = new(0.5f, 0.5f);
    private static readonly Vector2 s_NoteRise = new(60, 60);
    private const int NOTE_FONT_SIZE = 50;

    /// <summary>The living enemy with the lowest share of its hit points; the earliest in turn order among equals.</summary>
    public static BattleUnit? WeakestEnemy(BattleUnit user)
    {
        BattleUnit? weakest = null;
        foreach (var enemy in user.LivingEnemies())
        {
            if (weakest is null || enemy.hpRatio < weakest.hpRatio) weakest = enemy;
        }

        return weakest;
    }

    /// <summary>At or below the threshold percentage of its hit points.</summary>
    /// <remarks>In whole numbers, because 40 × 0.01f falls just short of 0.4f and a target on the mark would escape.</remarks>
    public static bool IsFinishable(BattleUnit target, int hpLessThan) =>
        hpLessThan >= 0 && target.hp * 100 <= target.maxHp * (ulong)hpLessThan;

    /// <summary>A spark beside a head, on the side the user faces, and "绝！" rising from the target.</summary>
    public static void AnnounceFinish(BattleUnit user, BattleUnit target, Vector2 head)
    {
        var sign = user.faceDirection == FaceDirection.Right ? 1 : -1;
        var executer = user.battleExecuter;
        executer.SpawnEffect(SPARK_FX, head + s_SparkOffset with { X = sign * s_SparkOffset.X }, SPARK_FX_LIFETIME);
        FloatingText.Create(target.moveableTransform, ColorDefine.PHYSICAL_DAMAGE_COLOR, s_NoteRise with { X = sign * s_NoteRise.X })
            .SetFontSize(NOTE_FONT_SIZE)
            .SetParent(executer.textLayer)
            .SetTimeScale(executer.timeScale)
            .Show("绝！".Translate());
    }

    /// <summary>Aims and fires the user's own weapon at the target, and rolls the damage when the bullet is there.</summary>
    public static async Task<DamageInfo> AimedShotAsync(BattleUnit user, BattleUnit target, SkillExtraInfo attack, float bulletSpeed)
    {
        user.AimAndShoot(target);
        await user.animator.WaitForShoot();
        await Ballistics.FireBulletAsync(user, user.effects.bullet, target.GetHitPosition(), bulletSpeed);
        return attack.Roll(user, target);
    }
}
