namespace Frostline.Shared;

/// <summary>The commander's manual: which chapters campaign progress has opened, how far each is read, and its rewards.</summary>
public static class ManualRules
{
    public const int LastChapter = 10;

    /// <summary>Levels of a campaign chapter; finishing the last opens the next chapter of the manual.</summary>
    public const int LevelsPerChapter = 20;

    public static int PageCount(int chapter) => ConfigLoader.commanderManualConfigs.Count(row => row.chapter == chapter);

    /// <summary>The badges of a chapter, held on its first page's row.</summary>
    public static int Reward(int chapter) => ConfigLoader.GetCommanderManualConfig(chapter, 1)?.snowFoxBadge ?? 0;

    /// <summary>The furthest chapter open to read, before the cap: the prologue and chapter 1 are always open.</summary>
    public static int ReachedChapter(GameData player)
    {
        var chapter = player.topChapter == 0 ? 1 : player.topChapter;
        return player.topLevel >= LevelsPerChapter ? chapter + 1 : chapter;
    }

    public static int OpenChapter(GameData player) => Math.Min(ReachedChapter(player), LastChapter);

    public static bool IsOpen(GameData player, int chapter) => chapter >= 0 && chapter <= OpenChapter(player) && PageCount(chapter) > 0;

    public static int Viewed(FlagCollection flags, int chapter) => flags.CMViewedDict.GetValueOrDefault(chapter);

    public static bool IsViewed(FlagCollection flags, int chapter, int page) => Viewed(flags, chapter) >= page;

    /// <summary>Only ever raises the mark, so a page once read stays read.</summary>
    public static void MarkViewed(FlagCollection flags, int chapter, int page) =>
        flags.CMViewedDict[chapter] = Math.Max(Viewed(flags, chapter), page);

    public static bool IsRead(FlagCollection flags, int chapter) => PageCount(chapter) is > 0 and var count && Viewed(flags, chapter) >= count;

    public static bool IsClaimed(FlagCollection flags, int chapter) => flags.CMReceivedRewards.Contains(chapter);

    /// <summary>Whether a chapter up to the furthest campaign chapter still holds its reward; the hub's dot.</summary>
    public static bool HasUnclaimed(GameData player) =>
        Enumerable.Range(0, player.topChapter + 1).Any(chapter => !IsClaimed(player.flags, chapter));

    /// <summary>Answers the badges granted.</summary>
    public static int Claim(GameData player, int chapter)
    {
        var badges = Reward(chapter);
        player.AddBadges(badges);
        player.flags.CMReceivedRewards.Add(chapter);
        return badges;
    }
}
