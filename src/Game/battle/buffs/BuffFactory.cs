namespace Frostline.Game;

/// <summary>Makes the buff object of a kind.</summary>
public static class BuffFactory
{
    public static BuffBase? Create(BuffType buffType) => NamedTypes<BuffBase>.Create(buffType.ToString());

    /// <summary>The unit's buff of this class, or a new one bound to the unit, to be configured before it is added.</summary>
    public static T FindOrCreate<T>(BattleUnit unit) where T : BuffBase, new()
    {
        var buff = unit.FindBuff<T>() ?? new T();
        buff.Init(unit);
        return buff;
    }
}
