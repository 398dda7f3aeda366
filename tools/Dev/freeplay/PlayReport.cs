using System.Text;

namespace Frostline.Dev;

/// <summary>What the free player reached at the end of each day.</summary>
public sealed class PlayReport(PlayPlan plan)
{
    private const int StalledLevels = 1;

    /// <summary>A day's new levels, all won without a loss, at which each took a quarter of the hour or more.</summary>
    private const int CrawlingLevels = 4;

    private const int LossesBeforeTravel = 3;

    private readonly List<DayFigures> m_Days = [];
    private readonly List<string> m_Travels = [];
    private DayFigures m_Today = new(0);
    private double m_LastWin;
    private string? m_StageAtLastTravel;

    public string? failure { get; set; }

    public IReadOnlyList<DayFigures> days => m_Days;

    /// <summary>The furthest level that the squad of the guide had passed when the guide let go.</summary>
    public string guideSquadStage { get; set; } = "";

    /// <summary>The squad as the guide left it: levels and stars.</summary>
    public string guideSquad { get; set; } = "";

    /// <summary>The five strongest members, as the roster shows them.</summary>
    public static string squad => string.Join(' ', GameData.current.characterDatas.OrderByDescending(hero => hero.level).Take(5)
        .Select(hero => $"Lv{hero.level}/{hero.rarity}★"));

    /// <summary>The level that the squad fights at, below the furthest after a travel.</summary>
    public static string position => $"{GameData.current.currentChapter}-{GameData.current.currentLevel}";

    /// <summary>The furthest campaign level that has been won, as the chapter map shows it.</summary>
    public string stage => $"{GameData.current.topChapter}-{GameData.current.topLevel}";

    /// <summary>
    /// Whether the last whole day won only a few new levels: then the portal is worth its reset. So it is when every fight
    /// was won but each took so long that only a handful of levels fell: the squad is not stopped, the fights are slow, and
    /// the research makes a re-climb faster than that. Another travel waits until the squad has got further than where it
    /// last travelled from.
    /// </summary>
    public bool hasStalled => m_Days.Count >= 2 && m_Days[^2] is var last && NewLevels(last) is var levels
        && (levels <= StalledLevels || levels <= CrawlingLevels && last.levelsLost == 0)
        && (m_StageAtLastTravel == null || Rank(stage) > Rank(m_StageAtLastTravel));

    private static int NewLevels(DayFigures day) => Rank(day.stage) - Rank(day.startStage);

    /// <summary>Whether today has won nothing and lost again and again: a travel is worth it now rather than tomorrow.</summary>
    public bool isStuckToday => m_Today.levelsWon == 0 && m_Today.levelsLost >= LossesBeforeTravel
        && (m_StageAtLastTravel == null || Rank(stage) > Rank(m_StageAtLastTravel));

    private static int Rank(string? stage) => stage?.Split('-') is [var chapter, var level]
        ? int.Parse(chapter) * GameDefine.TOTAL_LEVEL_PER_CHAPTER + int.Parse(level)
        : 0;

    public void BeginDay(int day)
    {
        m_LastWin = Time.unscaledTime;
        m_Today = new DayFigures(day) { startStage = stage };
        m_Days.Add(m_Today);
    }

    public void EndDay()
    {
        var record = GameData.current;
        m_Today.stage = stage;
        m_Today.current = position;
        Stuck(Time.unscaledTime - m_LastWin);
        m_Today.unlocked = Enum.GetValues<UnlockType>().Count(type => !UnlockManager.CheckIsLocked(type));
        m_Today.heroes = squad;
        m_Today.commanderLevel = record.commanderLevel;
    }

    public void Fought(bool won)
    {
        if (won) (m_Today.levelsWon, m_LastWin) = (m_Today.levelsWon + 1, Time.unscaledTime);
        else m_Today.levelsLost++;
    }

    public void Arena(bool won)
    {
        if (won) m_Today.arenaWins++;
        else m_Today.arenaLosses++;
    }

    public void Hired() => m_Today.hires++;

    /// <summary>A travel has just ended: it took the unpurified crystals and gave the purified ones.</summary>
    public void Travelled(int unpurified, int purified)
    {
        crystalsOfLastTravel = unpurified;
        m_Today.travels++;
        stageAtTravel ??= stage;
        m_StageAtLastTravel = stage;
        var record = GameData.current;
        m_Travels.Add(FormattableString.Invariant(
            $"day {m_Today.day}: travelled from {stage}, purified {purified}, space-time level {record.spaceTimeLevel}, restarts at {position} with {record.gold} gold"));
    }

    /// <summary>The unpurified crystals that the last travel took, which the next one is measured against.</summary>
    public int crystalsOfLastTravel { get; private set; }

    /// <summary>The research levels as the institute lists them, those above 0.</summary>
    private static string research => string.Join(' ', GameData.current.spaceTimeIncreaseLevelDict.Where(item => item.Value > 0)
        .OrderBy(item => item.Key).Select(item => $"{item.Key} {item.Value}"));

    /// <summary>The furthest level won when the first travel began.</summary>
    public string? stageAtTravel { get; private set; }

    /// <summary>Time of the session after its last won level, when the player had nothing left that moved them on.</summary>
    public void Stuck(double seconds) => m_Today.stuckMinutes += seconds / 60;

    public override string ToString()
    {
        var text = new StringBuilder($"== {plan.style}, {plan.minutesPerDay} minutes a day; the guide ended at {guideSquadStage}\n");
        text.AppendLine("day  from   to     at     won lost  arena  hires travels stuck(min) unlocked cmd heroes");
        foreach (var day in m_Days)
        {
            text.AppendLine(FormattableString.Invariant(
                $"{day.day,3}  {day.startStage,-6} {day.stage,-6} {day.current,-6} {day.levelsWon,3} {day.levelsLost,4}  {day.arenaWins,2}/{day.arenaWins + day.arenaLosses,-2}  {day.hires,5} {day.travels,7} {day.stuckMinutes,10:0} {day.unlocked,5}/{Enum.GetValues<UnlockType>().Length} {day.commanderLevel,4} {day.heroes}"));
        }

        foreach (var travel in m_Travels) text.AppendLine(travel);
        if (m_Travels.Count > 0) text.AppendLine($"research at the end: {research}");
        foreach (var (claim, holds) in Verdicts()) text.AppendLine($"{(holds ? "holds" : "FAILS")}: {claim}");
        if (failure != null) text.AppendLine($"FAILED: {failure}");
        return text.ToString();
    }

    /// <summary>What the days should show, each with whether it does.</summary>
    public IEnumerable<(string claim, bool holds)> Verdicts()
    {
        var last = m_Days.LastOrDefault();
        if (last == null) yield break;

        var total = Enum.GetValues<UnlockType>().Length;
        yield return ("the guide's squad wins 1-1 to 1-5", m_Days[0].levelsWon > 0 && Rank(m_Days[0].stage) >= Rank("1-5"));
        if (!plan.upgrades)
        {
            yield return ("a squad that never upgrades is stopped before chapter 2", Rank(last.stage) < Rank("2-1"));
            yield break;
        }

        // The week's goals are judged at its end, however long the player goes on.
        var week = m_Days.Take(PlayPlan.Week).ToList();
        yield return ($"every feature is unlocked within {week.Count} days", week[^1].unlocked == total);
        yield return ($"chapter 4 is reached within {week.Count} days", Rank(week[^1].stage) >= Rank("4-1"));
        yield return ("no whole day is spent stuck", m_Days.All(day => day.levelsWon > 0));
        yield return ("some arena fights are won", m_Days.Sum(day => day.arenaWins) > 0);

        // The travel comes when the first week's climb stalls; what it brings shows in the week after.
        if (plan.days <= PlayPlan.Week) yield break;

        yield return ($"after travelling from {stageAtTravel ?? "-"} the squad gets further ({last.stage})",
            stageAtTravel != null && Rank(last.stage) > Rank(stageAtTravel));
    }
}

/// <summary>One day's figures.</summary>
public sealed class DayFigures(int day)
{
    public int day { get; } = day;

    public string startStage { get; set; } = "";

    public string stage { get; set; } = "";

    /// <summary>The level that the squad fights at, which a travel sets back.</summary>
    public string current { get; set; } = "";

    public int levelsWon { get; set; }

    public int levelsLost { get; set; }

    public int arenaWins { get; set; }

    public int arenaLosses { get; set; }

    public int hires { get; set; }

    public int travels { get; set; }

    public double stuckMinutes { get; set; }

    public int unlocked { get; set; }

    public int commanderLevel { get; set; }

    public string heroes { get; set; } = "";
}
