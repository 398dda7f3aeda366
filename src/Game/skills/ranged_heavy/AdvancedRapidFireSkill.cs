/*
 * Draws its targets once, before the cast, then gives each a burst of m_ShootCount energy shots.
 * Each shot waits for the animation's shot event, and ShootAction then flies the bullet, rolls and
 * applies the hit, so no two shots overlap.
 */
namespace Frostline.Game;

/// <summary>A full burst at each of several random enemies in turn, every shot awaited.</summary>
public sealed class AdvancedRapidFireSkill : SkillBase
{
    private const float BULLET_SPEED = 10;

    private int m_EDP;
    private int m_UnitCount;
    private int m_ShootCount;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.None);
        (m_EDP, m_UnitCount, m_ShootCount) = (values[0], values[1], values[2]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Energy(m_EDP));

    public static async Task ShootAction(BattleUnit user, BattleUnit target, SkillExtraInfo extraInfo)
    {
        await Ballistics.FireBulletAsync(user, user.effects.bullet, target.GetHitPosition(), BULLET_SPEED);
        // Rolled after the flight, so the hit reads both units as the earlier shots of the burst
        // have left them.
        var damage = extraInfo.Roll(user, target);
        await target.ApplyDamage(damage);
        user.battleExecuter.ShakeScreen(0.1f, strength: 5, vibrato: 10);
    }

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.LivingEnemies() is not { Count: > 0 } enemies) return;

        var targets = enemies.RandomElements(m_UnitCount);
        await user.Cast();
        foreach (var (index, target) in targets.Index())
        {
            var attack = Attack.Energy(m_EDP, DamageType.Energy);
            await user.BeginAim(target);
            for (var i = 0; i < m_ShootCount; i++)
            {
                await Ballistics.ShootAsync(user);
                // Lowers the aim once, on the last shot at the last target, while that bullet has
                // yet to fly: with 3 targets and 4 shots, at index 2 and i 3.
                if (index == targets.Count - 1 && i == m_ShootCount - 1) user.EndAim();
                await ShootAction(user, target, attack);
            }
        }
    }
}
