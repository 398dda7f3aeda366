/*
 * Gathers the nearest enemy and its living neighbours before the dash, then hits them all with one
 * energy attack after the swing and a 400 ms pause. The user returns once HitAllAwaitLast has
 * completed.
 */
namespace Frostline.Game;

/// <summary>A cross-shaped cut on the nearest enemy and whoever stands beside, behind or before it.</summary>
public sealed class CrossSlashSkill : SkillBase
{
    private const string CROSS_ATTACK_FX = "CrossAttackFX";
    private static readonly Shake s_Shake = new(0.2f, 10, 40);

    private int m_EDP;

    public override void RefreshValues() => m_EDP = this.ReadValues(Raise.Both)[0];

    public override string GetDescription() => this.Describe(SkillValues.Energy(m_EDP));

    /// <summary>
    /// Puts the target first, then searches its own team for a living unit on each of the four
    /// adjacent cells. For a target at (1, 1) these are (1, 2), (1, 0), (0, 1) and (2, 1), in that
    /// order. A cell without a living unit adds nothing, so the list holds one to five units.
    /// </summary>
    public static List<BattleUnit> CrossOf(BattleUnit target)
    {
        var executer = target.battleExecuter;
        var team = target.unitForce == UnitForce.Blue ? executer.blueTeam : executer.redTeam;
        var (x, y) = target.location;
        var cross = new List<BattleUnit> { target };
        foreach (var cell in (ReadOnlySpan<(int, int)>)[(x, y + 1), (x, y - 1), (x - 1, y), (x + 1, y)])
        {
            if (team.Find(unit => !unit.isDead && unit.location == cell) is { } neighbour) cross.Add(neighbour);
        }

        return cross;
    }

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.NearestEnemy() is not { } target) return;

        var enemies = CrossOf(target);
        var attack = Attack.Energy(m_EDP, damageType);
        await Melee.DashAsync(user, target);
        await Melee.SwingAsync(user);
        Melee.SpawnAtWeapon(user, CROSS_ATTACK_FX, 1);
        await user.Delay(400);
        s_Shake.Play(user.battleExecuter);

        await attack.HitAllAwaitLast(user, enemies);
        await Melee.ReturnAsync(user);
    }
}
