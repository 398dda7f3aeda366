/*
 * Lobs one bomb at the chosen row and then runs ApplyAttack for its targets. They are picked once,
 * before the cast, and are not looked up again after the flight. One attack description serves
 * them all, but each target gets its own damage roll and its own draw for the stun.
 */
namespace Frostline.Game;

/// <summary>A bomb thrown onto the foremost enemy row: everyone there is struck, and each may be stunned by the flash.</summary>
public sealed class FlashBombSkill : SkillBase
{
    private const string FLASH_BOMB_FX = "FlashBombFX";
    private const string FLASH_BOMB_EXPLOSION_FX = "FlashBombExplosionFX";

    private int m_PDP;
    private int m_Prop;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.Both, Raise.None);
        (m_PDP, m_Prop, m_Round) = (values[0], values[1], values[2]);
    }

    public override string GetDescription() => this.Describe(
        SkillValues.Physical(m_PDP), SkillValues.Mixed(m_Prop));

    public async Task ApplyAttack(BattleUnit user, BattleUnit target, SkillExtraInfo extraInfo)
    {
        await target.ApplyDamage(extraInfo.Roll(user, target));
        // Drawn apart from the damage roll without asking whether it hit, so a missed target can
        // be stunned too.
        if (CommonUtils.HitProbability(m_Prop)) await target.AddBuff(BuffType.StunBuff, m_Round);
    }

    protected override async Task OnExecute(BattleUnit user)
    {
        var enemies = user.LivingEnemies();
        var targets = enemies.FindAll(static unit => unit.rowType == RowType.Front);
        // With nobody in front, all living enemies become the targets; if that list is empty too,
        // the skill ends before the cast.
        if (targets.Count == 0) targets = enemies;
        if (targets.Count == 0) return;

        var executer = user.battleExecuter;
        // The first target gives the column, and lane 1 is the middle of lanes 0 to 2, so the bomb
        // lands there even if that cell is empty.
        var explosion = executer.CellPosition(targets[0].location.x, 1);
        await user.Cast();
        await Melee.SwingAsync(user);

        // The arc keeps to the thrower while the bomb flies, wherever the figure stands.
        if (executer.SpawnEffect(FLASH_BOMB_FX, user.GetAttackPosition()) is { } bomb)
        {
            await Ballistics.LobAsync(user, bomb, () => user.moveableTransform.position, explosion, height: 2, duration: 1);
        }

        executer.SpawnEffect(FLASH_BOMB_EXPLOSION_FX, explosion, 1);
        await user.Delay(600);
        var attack = Attack.Physical(m_PDP, damageType);
        executer.ShakeScreen(0.4f, strength: 10, vibrato: 15);
        await targets.StartAllAwaitLast(target => ApplyAttack(user, target, attack));
        await user.Delay(100);
    }
}
