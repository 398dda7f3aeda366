/*
 * Picks one enemy column through ChooseColumn, flies out, and lets ScanColumnAsync start one task
 * per lane: ShootTarget where a living unit stands, Shoot into an empty cell. The shots overlap in
 * time; their tasks gather in one list, which is awaited before the flight home so that the hits
 * are settled first.
 */
namespace Frostline.Game;

/// <summary>Flies over the enemy, fires its own weapon into each cell of one row, and flies home.</summary>
public sealed class AirRaidSkill : BombingRunSkill
{
    public const float BULLET_SPEED = 25;

    public override void RefreshValues() => m_PDP = this.ReadValues(Raise.Both)[0];

    public override async Task Shoot(BattleUnit user, Vector2 hitPos)
    {
        var effects = user.effects;
        var muzzle = user.GetMuzzlePosition();
        user.battleExecuter.SpawnEffect(effects.use, muzzle, Ballistics.FLASH_LIFETIME);
        // Without a bullet there is no flight and no shake here, yet ShootTarget still goes on to
        // roll and apply its damage.
        if (user.battleExecuter.SpawnEffect(effects.bullet, muzzle) is not { } bullet) return;

        await Ballistics.FlyAsync(user, bullet, hitPos, BULLET_SPEED);
        user.battleExecuter.ShakeScreen(0.1f, strength: 5, vibrato: 20);
    }

    public override async Task ShootTarget(BattleUnit user, BattleUnit target)
    {
        await Shoot(user, target.GetHitPosition());
        var damage = Attack.Physical(m_PDP, damageType).Roll(user, target);
        user.battleExecuter.ShakeScreen(0.2f, strength: 10, vibrato: 40);
        await target.ApplyDamage(damage);
    }

    protected override async Task OnExecute(BattleUnit user)
    {
        if (ChooseColumn(user) is not { } column) return;

        using var flight = Flight.Prepare(user);
        await flight.OutAsync(Ease.OutQuad, Ease.OutQuad);
        var shots = new List<Task>();
        await ScanColumnAsync(user, column, shots);
        await Task.WhenAll(shots);
        await flight.HomeAsync(Ease.Linear, Ease.Linear);
    }
}
