/*
 * Keeps the show apart from the damage. While the other living units are frozen, the user visits
 * each chosen enemy and returns; only after the thaw does HitAllAwaitLast roll and apply the cuts.
 * Its callback adds up a bonus over the hits, and the sum becomes the size of a single dodge buff.
 */
namespace Frostline.Game;

/// <summary>
/// Time stops: the striker flashes past one random enemy after another, and only once it is back do all the cuts land.
/// Each cut that hits makes it harder to hit.
/// </summary>
public sealed class SwallowFlashSkill : SkillBase
{
    private const float ATTACK_SPEED = 30;
    private const string FLYBY_SOUND = "CharacterFlyby";
    private static readonly Shake s_PassShake = new(0.3f, 10, 30);
    private static readonly Shake s_LandShake = new(0.4f, 15, 30);

    private readonly string m_SwallowFlashAttackFX = "SwallowFlashAttackFX";
    private int m_EDP;
    private int m_UnitCount;
    private int m_BuffValue;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.Both, Raise.None);
        (m_EDP, m_UnitCount, m_BuffValue, m_Round) = (values[0], values[1], values[2], values[3]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Energy(m_EDP), SkillValues.Mixed(m_EDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        var candidates = user.LivingEnemies();
        if (candidates.Count == 0) return;

        var targets = candidates.RandomElements(m_UnitCount);
        var executer = user.battleExecuter;
        // The user is left out because it must keep moving while the rest stand still.
        var others = executer.allUnits.FindAll(unit => unit != user && !unit.isDead);
        var attack = Attack.Energy(m_EDP, damageType);
        var useFx = user.effects.use;

        // The using lifts the darkness even if a step below throws. The explicit Dispose further
        // down ends it sooner, before the buff, so Dispose runs twice on a normal pass and has to
        // tolerate that.
        using var dark = executer.Darkened();
        await user.Cast();
        var hitBonus = 0;
        using (others.Frozen())
        {
            var middle = user.unitForce == UnitForce.Blue ? (x: 2, y: 1) : (x: 1, y: 1);
            executer.SpawnEffect(m_SwallowFlashAttackFX, executer.CellPosition(middle.x, middle.y), 2.4f);
            foreach (var target in targets)
            {
                executer.PlaySound(FLYBY_SOUND);
                await user.MoveTo(target, ATTACK_SPEED);
                await Melee.SwingAsync(user);
                Melee.SpawnAtWeapon(user, useFx, 0.5f);
                s_PassShake.Play(executer);
            }

            await user.Delay(200);
            await user.Return();
            await user.Delay(400);
        }

        s_LandShake.Play(executer);
        // With m_BuffValue at 10, two hits out of three leave hitBonus at 20.
        await attack.HitAllAwaitLast(user, targets, onRolled: damage => hitBonus += damage.isHit ? m_BuffValue : 0);
        dark.Dispose();
        await user.AddBuff(BuffType.DodgeRateUpBuff, m_Round, hitBonus);
        await user.Delay(Melee.FINAL_MS);
    }
}
