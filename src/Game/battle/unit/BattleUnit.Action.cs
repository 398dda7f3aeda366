/*
 * Runs a unit's turn and keeps the entities it has spawned. ExecuteAction goes through recovery,
 * the behaviour if the unit can act, and the closing step in which the entities work. The turn
 * also resets state used elsewhere in the class: the healing targets gathered by ApplyHeal and the
 * dodge flag read by the damage bonus.
 */
namespace Frostline.Game;

public sealed partial class BattleUnit
{
    private const float ENTITY_FADE_DURATION = 0.5f;

    private readonly List<BattleEntityBase> m_BattleEntities = [];
    private readonly List<BattleEntityBase> m_FadingEntities = [];

    /// <summary>The unit has not acted yet in this round.</summary>
    public bool isActionable { get; set; } = true;

    public bool isInAction { get; private set; }
    public IReadOnlyList<BattleEntityBase> battleEntities => m_BattleEntities;

    /// <summary>The unit's turn. A failure is logged and ends only this action.</summary>
    public async Task ExecuteAction()
    {
        isInAction = true;
        try
        {
            await OnActionStarted();
            if (CheckAction())
            {
                // Acting gives concealment away. A stunned unit does not get here and keeps it.
                if (HasBuff(BuffType.ConcealmentBuff)) RemoveBuff(BuffType.ConcealmentBuff);
                await behaviourRunner.Run();
            }

            // Runs for a stunned unit too, so its entities still work. An exception in the
            // behaviour skips it.
            await OnActionEnded();
        }
        catch (Exception exception)
        {
            if (exception is not OperationCanceledException) Log.Exception(exception);
        }
        finally
        {
            isInAction = false;
        }
    }

    public bool CheckAction() => !HasBuff(BuffType.StunBuff) && !HasBuff(BuffType.CannotActBuff);

    public async Task<T> SpawnEntityAsync<T>(int round) where T : BattleEntityBase, new()
    {
        // Attached to the node before Init and listed before OnSpawn is awaited, so the entity
        // already counts as present while it appears.
        var entity = node.AddChild(Node.With(new T()));
        entity.Init(this, round);
        m_BattleEntities.Add(entity);
        await entity.OnSpawn();
        return entity;
    }

    public void DespawnEntity(BattleEntityBase? entity)
    {
        // Removal from the list doubles as the guard: a second call for the same entity finds
        // nothing and returns.
        if (entity is null || !m_BattleEntities.Remove(entity)) return;

        entity.UnInit();
        // From here the entity no longer acts, but its node lives on until the fade completes.
        m_FadingEntities.Add(entity);
        entity.canvasGroup.TweenAlpha(0, ENTITY_FADE_DURATION).OnComplete(() =>
        {
            m_FadingEntities.Remove(entity);
            entity.node.Destroy();
        });
    }

    /// <summary>
    /// DespawnEntity takes the last entry off the list at once, so the loop ends without waiting
    /// for the fades.
    /// </summary>
    public void DespawnAllEntities()
    {
        while (m_BattleEntities.Count > 0) DespawnEntity(m_BattleEntities[^1]);
    }

    private async Task OnActionStarted()
    {
        isActionable = false;
        // hpRecover is a percentage: 5 heals 5 percent of maxHp. Dead and unhurt units are
        // skipped, which also avoids the heal's pause.
        if (attribute.hpRecover > 0 && !isDead && hpRatio < 1) await ApplyHealRate(attribute.hpRecover * 0.01f);
        // Drops targets noted before this action, so OnHealing reports only heals made since this
        // point.
        m_HealingTargets.Clear();
    }

    private async Task OnActionEnded()
    {
        // A copy, because a device without a target can run out and leave the list at once.
        if (m_BattleEntities.Count > 0) await Task.WhenAll(m_BattleEntities.ToArray().Select(static entity => entity.Execute()));

        // Handlers receive the live list, which the next action clears; one that needs it longer
        // must copy it.
        if (m_HealingTargets.Count > 0) OnHealing?.Invoke(this, m_HealingTargets);
        // Damage with skipDead can leave the unit at 0 hit points without falling; its death is
        // caught up here.
        RefreshDeadStatus();
        // A dodge therefore counts for the SingleMinded bonus up to the end of the unit's next
        // action.
        m_DodgeSucceed = false;
    }
}
