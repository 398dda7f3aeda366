namespace Frostline.Dev;

public sealed partial class FreePlayer
{
    /// <summary>The longest that one wave may take before the player is sure that something is wrong.</summary>
    private const double LongestWave = 600;

    /// <summary>
    /// After a travel the early levels fall fast and the gold piles up, so the player stops every few levels to spend it
    /// on the members.
    /// </summary>
    private const int WinsBetweenUpgrades = 5;

    private static bool isReclimbing => GameData.current is var record
        && record.currentChapter * GameDefine.TOTAL_LEVEL_PER_CHAPTER + record.currentLevel
        < record.topChapter * GameDefine.TOTAL_LEVEL_PER_CHAPTER + record.topLevel;

    /// <summary>The wave and round that a running fight shows.</summary>
    private const string BattleProgress = "BattleUI/WaveBlock";

    private const string BattleRound = "BattleUI/RoundIcon";

    /// <summary>Fights on from the current level until a wave is lost or the hour is over.</summary>
    private void FightCampaign()
    {
        OpenTab("战斗");

        // A fight left running when the last session ended is still going: the player watches it on.
        if (!game.Sees(BattleProgress))
        {
            if (!TryTap("开始战斗", 5)) return;
            TryTap("一键上阵");
            if (!TryTap("出战")) return;
        }

        RaiseSpeed();
        var lastWave = Time.unscaledTime;
        var progress = "";
        var won = 0;
        while (true)
        {
            // Notices, the rating prompt and the like come up over the battle; the battle goes on beneath.
            ToHub();
            if (CanTap("WinPanel/Continue"))
            {
                m_Report.Fought(won: true);
                if (isSessionOver || ++won >= WinsBetweenUpgrades && isReclimbing) break;
                TryTap("WinPanel/Continue");
                lastWave = Time.unscaledTime;
                continue;
            }

            if (game.Sees("WinPanel/Back") && CanTap("WinPanel/Back"))
            {
                m_Report.Fought(won: true);
                game.Tap("WinPanel/Back");
                game.Rest();
                if (isSessionOver || ++won >= WinsBetweenUpgrades && isReclimbing || !TryTap("开始战斗", 5)) break;
                TryTap("出战");
                lastWave = Time.unscaledTime;
                continue;
            }

            if (game.Sees("LosePanel") && (CanTap("LosePanel/Giveup") || CanTap("LosePanel/Quit")))
            {
                m_Report.Fought(won: false);
                TryTap("LosePanel/Giveup");
                TryTap("LosePanel/Quit", 3);
                break;
            }

            // A long boss fight is not a hung one: only a wave and round that stand still for long are.
            if (Progress() is { } now && now != progress)
            {
                (progress, lastWave) = (now, Time.unscaledTime);
            }

            if (Time.unscaledTime - lastWave > LongestWave) throw new StepFailedException($"A level has gone on for {LongestWave} s.\n{game.Tree()}");
            game.Frames(30);
        }

        ToHub();
    }

    private string? Progress() => game.Sees(BattleProgress)
        ? game.TextOf(BattleProgress) + (game.Sees(BattleRound) ? game.TextOf(BattleRound) : "")
        : null;

    /// <summary>The speed button steps through the speeds that are open; a player leaves it at the fastest.</summary>
    private void RaiseSpeed()
    {
        for (var tries = 0; tries < 3 && GameData.current.battleSpeed < BestSpeed(); tries++) TryTap("SpeedButton");
    }

    private static int BestSpeed() =>
        BattleSpeedRules.CanUseTripleSpeed(GameData.current) ? 3 : UnlockManager.CheckIsLocked(UnlockType.DoubleSpeed) ? 1 : 2;
}
