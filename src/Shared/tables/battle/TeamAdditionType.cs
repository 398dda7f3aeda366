namespace Frostline.Shared;

/// <summary>The bonuses that a team earns from members of like personality.</summary>
public enum TeamAdditionType
{
    [KeyText("英勇无畏")] Fearless = 0,
    [KeyText("气吞山河")] Overwhelming = 1,
    [KeyText("从容不迫")] Unhurried = 2,
    [KeyText("百炼成钢")] Tempered = 3,
    [KeyText("心无旁骛")] SingleMinded = 4,
    [KeyText("七窍玲珑")] Ingenious = 5,
}
