/*
 * Links one unit to its receivers, with a line drawn to each, and gives both ends a
 * DataShareBoostBuff. Receivers are collected first, then OnAdded hands out the boosts with this
 * buff's own rounds and value and starts listening for deaths. A dead receiver is unlinked alone,
 * while removal of the buff takes back the boosts and undoes the links that remain.
 */
namespace Frostline.Game;

/// <summary>An android's link: it and every receiver carry a <see cref="DataShareBoostBuff"/> while the link lasts.</summary>
public sealed class DataShareBuff : BuffBase
{
    private const string SHARE_FX = "DataShareFX";
    private static readonly Color s_LineColor = new(0.37f, 0.83f, 1);

    /// <summary>
    /// Runs parallel to m_Lines: the same index names a receiver and its line, which is null when
    /// none was spawned.
    /// </summary>
    private readonly List<BattleUnit> m_Receivers = [];
    private readonly List<ParabolaLine?> m_Lines = [];
    private Node? m_DataShareFX;

    public override bool showIcon => false;

    public IReadOnlyList<BattleUnit> GetReceivers() => m_Receivers;

    /// <summary>Receivers are named before the buff is added.</summary>
    public void AddReceiver(BattleUnit receiver)
    {
        // FindOrCreate may return a buff that already holds this receiver; a second entry would
        // draw a second line.
        if (m_Receivers.Contains(receiver)) return;

        var line = ParabolaLine.Spawn(executer, s_LineColor);
        line?.endPoint = receiver.moveableTransform;
        m_Receivers.Add(receiver);
        m_Lines.Add(line);
    }

    public void AddReceivers(IEnumerable<BattleUnit> receivers)
    {
        foreach (var receiver in receivers) AddReceiver(receiver);
    }

    public override void OnAdded()
    {
        m_DataShareFX = executer.SpawnEffect(SHARE_FX, target.moveableTransform.position);
        m_DataShareFX?.GetOrAdd<PositionFollower>().Follow(target.moveableTransform);
        AddBuff(target);
        for (var i = 0; i < m_Receivers.Count; i++)
        {
            m_Receivers[i].OnDead += OnReceiverDead;
            m_Lines[i]?.beginPoint = target.moveableTransform;
            AddBuff(m_Receivers[i]);
        }
    }

    public override void OnRemoved()
    {
        RemoveBuff(target);
        // Unlink shrinks both lists, so the front entry is taken until none is left.
        while (m_Receivers.Count > 0)
        {
            RemoveBuff(m_Receivers[0]);
            Unlink(0);
        }

        EffectFactory.Despawn(m_DataShareFX);
    }

    private void AddBuff(BattleUnit unit) => unit.AddBuff(BuffType.DataShareBoostBuff, totalRound, value).Forget();

    private static void RemoveBuff(BattleUnit unit) => unit.RemoveBuff(BuffType.DataShareBoostBuff);

    private void OnReceiverDead(BattleUnit sender)
    {
        if (m_Receivers.IndexOf(sender) is >= 0 and var index) Unlink(index);
    }

    private void Unlink(int index)
    {
        m_Receivers[index].OnDead -= OnReceiverDead;
        EffectFactory.Despawn(m_Lines[index]?.node);
        m_Receivers.RemoveAt(index);
        m_Lines.RemoveAt(index);
    }
}
