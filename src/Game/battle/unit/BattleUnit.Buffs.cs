/*
 * Keeps the unit's buffs from arrival to end, together with their icons and floating names.
 * AddBuff refreshes or starts a buff, UpdateBuffs counts all of them down at the round end, and
 * every removal goes through EndBuff. Buff callbacks may change the list while it is being walked,
 * so the loops that run them work on copies.
 */
namespace Frostline.Game;

public sealed partial class BattleUnit
{
    private const float BUFF_FX_LIFETIME = 1.5f;
    private const float FIRST_HINT_DELAY = 0.15f;
    private const float HINT_INTERVAL = 0.3f;

    private readonly List<BuffBase> m_Buffs = [];
    private readonly List<FloatingText> m_CurrentBuffHints = [];

    public IReadOnlyList<BuffBase> buffs => m_Buffs;

    public bool HasBuff(BuffType buffType) => FindBuff(buffType) is not null;

    public T? FindBuff<T>() where T : BuffBase => (T?)m_Buffs.Find(static buff => buff is T);

    /// <summary>
    /// Looks for a buff of this type first, so a repeat refreshes it instead of stacking a second
    /// one.
    /// </summary>
    public Task AddBuff(BuffType buffType, int round, long value = 0) =>
        AddBuff(FindBuff(buffType) ?? BuffFactory.Create(buffType), round, value);

    /// <summary>Adds the buff, or replaces its value and rounds. It is in force when this returns; the task is a pause.</summary>
    public Task AddBuff(BuffBase? buff, int round, long value = 0)
    {
        if (isDead || buff is null || lifetime.IsCancellationRequested) return Task.CompletedTask;

        // Values are set before Init and OnAdded, so both can rely on them. A buff already in the
        // list gets new values only; OnAdded does not run again.
        buff.RefreshValues(round, value);
        if (!m_Buffs.Contains(buff))
        {
            buff.Init(this);
            m_Buffs.Add(buff);
            buff.OnAdded();
        }

        Announce(buff);
        RefreshBuffUI();
        return Delay(TAIL_MS);
    }

    public void RemoveBuff(BuffType buffType)
    {
        if (FindBuff(buffType) is { } buff) EndBuff(buff);
        RefreshBuffUI();
    }

    /// <summary>The round end: every buff works once more and counts down.</summary>
    public void UpdateBuffs()
    {
        if (m_Buffs.Count == 0) return;

        try
        {
            // A copy, because a burn can break the bearer's shield or kill it.
            foreach (var buff in m_Buffs.ToArray().Reverse())
            {
                // A buff that ran earlier in this pass may have removed this one, which must then
                // not work any more.
                if (!m_Buffs.Contains(buff)) continue;

                // Counted down before it works: a buff with 2 rounds left drops to 1 and works,
                // and next time drops to 0, works and ends. PERMANENT is not counted down.
                if (buff.leftRound != BuffBase.PERMANENT) buff.leftRound--;
                buff.OnExecuted();
                if (buff.leftRound < 1) EndBuff(buff);
            }

            RefreshBuffUI();
        }
        catch (Exception exception)
        {
            // A failure is logged, and the buffs not yet reached miss this round.
            Log.Exception(exception);
        }
    }

    public void ClearBuffs()
    {
        // Walks a copy because EndBuff shortens the list.
        foreach (var buff in m_Buffs.ToArray()) EndBuff(buff);
        RefreshBuffUI();
    }

    public void RefreshBuffUI()
    {
        if (m_BuffRow.items.Count != m_Buffs.Count) m_BuffRow.Resize(m_Buffs.Count);
        // All icons are bound again, since a removal shifts the buffs behind it.
        for (var i = 0; i < m_Buffs.Count; i++) m_BuffRow.items[i].buff = m_Buffs[i];
        m_BuffRow.Arrange();
    }

    private BuffBase? FindBuff(BuffType buffType)
    {
        foreach (var buff in m_Buffs)
        {
            if (buff.buffType == buffType) return buff;
        }

        return null;
    }

    private void EndBuff(BuffBase buff)
    {
        // Taken out before OnRemoved runs, so HasBuff no longer sees it there, and a second call
        // does not repeat the callback.
        if (m_Buffs.Remove(buff)) buff.OnRemoved();
    }

    private void Announce(BuffBase buff)
    {
        var isDebuff = buff.buffCategory == BuffCategory.Debuff;
        if (isDebuff) battleExecuter.SpawnEffect("DebuffFX", GetHeadPosition(), BUFF_FX_LIFETIME);
        else battleExecuter.SpawnEffect("BuffFX", m_AnimatorRoot.position, BUFF_FX_LIFETIME);
        // This buff shows its effect but no name.
        if (buff is CannotActBuff) return;

        var (style, name) = (isDebuff ? BattleTextStyle.debuff : BattleTextStyle.buff, buff.GetName());
        var hint = CreateText(style);
        SetOffOverFigure(hint, name, style);
        hint.OnComplete(() => m_CurrentBuffHints.Remove(hint));
        // Hints still on screen push the next one back: the first waits 0.15 seconds, the second
        // 0.45, the third 0.75. The hint joins the list afterwards, so it does not count itself.
        hint.Show(name, FIRST_HINT_DELAY + HINT_INTERVAL * m_CurrentBuffHints.Count);
        m_CurrentBuffHints.Add(hint);
    }
}
