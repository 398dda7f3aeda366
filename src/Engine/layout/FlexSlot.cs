namespace Frostline.Engine;

/// <summary>One child's length along a row or column, while the room is being shared out.</summary>
internal record struct FlexSlot(float wanted, float min, float max, float grow, bool canShrink)
{
    private const float Precision = 0.001f;

    private float m_Weight;

    public float length { get; private set; }

    /// <summary>The least room in which every child has what it wants.</summary>
    public static float Measure(ReadOnlySpan<FlexSlot> slots)
    {
        var perShare = 0f;
        foreach (var slot in slots)
        {
            if (slot.grow > 0) perShare = Math.Max(perShare, slot.wanted / slot.grow);
        }

        var total = 0f;
        foreach (var slot in slots) total += slot.grow > 0 ? slot.Limit(perShare * slot.grow) : slot.wanted;
        return total;
    }

    /// <summary>Growing children share what is left; when nothing is, the longest of the others give way first.</summary>
    /// <returns>The room left over.</returns>
    public static float Share(Span<FlexSlot> slots, float room)
    {
        var needed = 0f;
        foreach (ref var slot in slots) needed += slot.length = slot.grow > 0 ? slot.min : slot.wanted;

        foreach (ref var slot in slots)
        {
            if (needed <= room + Precision) slot.m_Weight = slot.grow;
            else if (slot is { canShrink: true, grow: 0 }) (slot.m_Weight, slot.max) = (1, slot.wanted);
        }

        while (ShareOnce(slots, room)) { }

        foreach (var slot in slots) room -= slot.length;
        return room;
    }

    /// <summary>Shares by weight, then takes those that met a limit out of the sharing; true if there were any.</summary>
    private static bool ShareOnce(Span<FlexSlot> slots, float room)
    {
        var weights = 0f;
        foreach (var slot in slots)
        {
            weights += slot.m_Weight;
            if (slot.m_Weight == 0) room -= slot.length;
        }

        if (weights == 0) return false;

        var (perShare, excess) = (room / weights, 0f);
        foreach (ref var slot in slots)
        {
            if (slot.m_Weight == 0) continue;

            slot.length = slot.Limit(perShare * slot.m_Weight);
            excess += slot.length - perShare * slot.m_Weight;
        }

        if (!(Math.Abs(excess) > Precision)) return false;

        foreach (ref var slot in slots)
        {
            if ((slot.length - perShare * slot.m_Weight) * excess > 0) slot.m_Weight = 0;
        }

        return true;
    }

    private readonly float Limit(float value) => Math.Max(min, Math.Min(value, max));
}
