namespace Frostline.Game;

/// <summary>Missiles into all six enemy cells, column by column, whoever stands there or not.</summary>
public sealed class DivineBombardmentSkill : MissileRunSkill
{
    /// <summary>This run climbs only a little above its cell, in world units.</summary>
    private const float CLIMB = 2;

    protected override float missileSpeed => 10;
    protected override Shake shake => new(0.4f, 15, 15);
    protected override DamageType attackType => DamageType.Physical;

    protected override async Task OnExecute(BattleUnit user)
    {
        using var critical = CriticalRaise.Announce(user, m_Cri);
        await user.Delay(300);
        using var flight = Flight.Prepare(user, CLIMB);
        var nearColumn = user.unitForce == UnitForce.Blue ? 2 : 0;
        await BombAsync(user, flight, nearColumn, nearColumn + 1);
        critical.Dispose();
        await flight.HomeAsync();
        await user.Delay(200);
    }
}
