namespace Frostline.Dev;

/// <summary>A free player who sees only the screens: taps what is shown, and lets the wall clock run between sessions.</summary>
public sealed partial class FreePlayer(Driver game, PlayPlan plan)
{
    private const double SecondsPerMinute = 60;
    private const double DaySeconds = 24 * 60 * 60;

    private readonly PlayReport m_Report = new(plan);
    private double m_SessionEnd;

    private bool isSessionOver => Time.unscaledTime >= m_SessionEnd;

    public PlayReport Play()
    {
        try
        {
            FirstStart();
            for (var day = 1; day <= plan.days; day++)
            {
                var start = Time.unscaledTime;
                m_SessionEnd = start + plan.minutesPerDay * SecondsPerMinute;
                m_Report.BeginDay(day);
                PlaySession();
                m_Report.EndDay();
                game.Clock(DaySeconds - (Time.unscaledTime - start));
            }
        }
        catch (StepFailedException failure)
        {
            m_Report.failure = failure.Message;
        }

        return m_Report;
    }

    private void FirstStart()
    {
        game.Frames();
        game.RegisterUntilManual();
        game.FollowUntil(() => GuideProgress.isForceGuideDone && !Dialogue.isRunning, seconds: 900, what: "the end of the forced guide");
        game.Rest();
        (m_Report.guideSquadStage, m_Report.guideSquad) = (m_Report.stage, PlayReport.squad);
    }

    /// <summary>The gold goes with the travel and the gear it buys stays, so the player spends it first; true when travelled.</summary>
    private bool TravelBack()
    {
        LevelGear();
        if (!TravelThroughPortal()) return false;

        Upgrade();
        return true;
    }

    /// <summary>Chores first, as a player clears the red dots; then the campaign, and upgrades whenever it stops them.</summary>
    private void PlaySession()
    {
        ToHub();
        CollectRewards();
        if (plan.upgrades && m_Report.hasStalled) TravelBack();
        if (plan.upgrades) Upgrade();
        while (!isSessionOver)
        {
            var before = PlayReport.position;
            FightCampaign();
            if (isSessionOver) break;

            CollectRewards();
            var upgraded = plan.upgrades && Upgrade();
            if (plan.upgrades) FightArena();
            if (plan.upgrades && m_Report.isStuckToday && TravelBack()) continue;

            if (!upgraded && PlayReport.position == before)
            {
                // Nothing left to try today: the rest of the hour goes by with the idle battle.
                var rest = Math.Max(0, m_SessionEnd - Time.unscaledTime);
                m_Report.Stuck(rest);
                game.Clock(rest);
                break;
            }
        }

        CollectRewards();
    }
}
