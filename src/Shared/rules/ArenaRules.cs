namespace Frostline.Shared;

/// <summary>The arena level, at which all of a player's heroes fight in joint training.</summary>
public static partial class ArenaRules
{
    public const int EXP_PER_LEVEL = 5;

    public static int GetArenaLevel(int arenaExp) => GameDefine.INIT_ARENA_LEVEL + Math.Max(arenaExp, 0) / EXP_PER_LEVEL;
}
