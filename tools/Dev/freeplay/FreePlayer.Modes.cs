namespace Frostline.Dev;

public sealed partial class FreePlayer
{
    private const int ArenaFightsPerSession = 5;

    private void FightArena()
    {
        if (!OpenPlace("野外", "Arena", "竞技场") || !TryTap("JointTraining")) return;
        for (var fight = 0; fight < ArenaFightsPerSession && !game.Sees("BadgeCost"); fight++)
        {
            // The weakest rival is listed first.
            if (!TryTap("ArenaPlayerItem/Challenge", 3)) break;

            // The first time, the squad for the arena is set up and saved before the fight.
            if (game.Sees("ArenaTeamPanel") && TryTap("AutoConfig") && !TryTap("ArenaTeamPanel/Challenge"))
            {
                TryTap("SaveConfig");
                if (game.Sees("ArenaTeamPanel")) TryTap("ArenaTeamPanel/Back");
                if (!TryTap("ArenaPlayerItem/Challenge", 3)) break;
            }
            game.Until(() => game.Sees("挑战成功") || game.Sees("挑战失败"), LongestWave);
            m_Report.Arena(won: game.Sees("挑战成功"));
            TryTap("ArenaBattleResultPanel/Back", 3);
            game.Rest();
        }

        ToHub();
    }

    /// <summary>
    /// Travels when the campaign stops the squad, unless the portal holds less than half the crystals that the last travel
    /// took, too few to pay for another re-climb; true when it travelled.
    /// </summary>
    private bool TravelThroughPortal()
    {
        if (!OpenPlace("基地", "TimePortal", "时空之门")) return false;
        var crystals = PortalCrystals();
        var purified = GameData.current.spaceTimeCrystal;
        var travelled = crystals * 2 >= m_Report.crystalsOfLastTravel && TryTap("Travel") && TryTap("ConfirmTravel");
        if (travelled)
        {
            // The journey plays out, and ends on a button.
            game.Until(() => CanTap("EndTravel"), LongestWave);
            TryTap("EndTravel");
            m_Report.Travelled(crystals, GameData.current.spaceTimeCrystal - purified);
        }

        ToHub();
        return travelled;
    }

    /// <summary>The unpurified crystals that the portal shows, "×N".</summary>
    private int PortalCrystals() => int.TryParse(game.TextOf("CrystalCount").TrimStart('×'), out var count) ? count : 0;
}
