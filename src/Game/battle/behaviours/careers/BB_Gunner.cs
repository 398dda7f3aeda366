/*
 * Watches the bearer's critical hits and, while the current bullet is special, rolls for the
 * runner to mark the next one special too.
 */
namespace Frostline.Game;

/// <summary>A critical skill hit may make the next bullet special too.</summary>
public sealed class BB_Gunner : BB_ReloadBase
{
    private long m_LastUUID;

    public int replaceBulletProb => ByTier(0, 30, 60, 90);

    public override string GetDescription() => Describe(replaceBulletProb);

    protected override void OnInit() => user.OnCritical += OnCritical;

    protected override void OnUnInit() => user.OnCritical -= OnCritical;

    private void OnCritical(BattleUnit sender, DamageInfo damageInfo)
    {
        if (damageInfo.uuid == m_LastUUID) return;

        // Stored before the roll, so further crits with this uuid get no second chance after a
        // failure.
        m_LastUUID = damageInfo.uuid;
        if (runner.currentBullet is { isSpecial: true } && CommonUtils.HitProbability(replaceBulletProb))
        {
            runner.MarkNextBulletSpecial();
        }
    }
}
