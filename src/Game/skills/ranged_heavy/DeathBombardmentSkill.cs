namespace Frostline.Game;

/// <summary>A bombing run of bursting missiles over one enemy row, with a raised critical rate.</summary>
public sealed class DeathBombardmentSkill : MissileRunSkill
{
    protected override float missileSpeed => 25;
    protected override Shake shake => new(0.4f, 12, 12);
    protected override DamageType attackType => damageType;

    protected override async Task OnExecute(BattleUnit user)
    {
        if (ChooseColumn(user) is not { } column) return;

        using var critical = CriticalRaise.Announce(user, m_Cri);
        await user.Delay(500);
        using var flight = Flight.Prepare(user);
        await BombAsync(user, flight, column);
        critical.Dispose();
        await flight.HomeAsync();
        await user.Delay(100);
    }
}
