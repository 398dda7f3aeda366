namespace Frostline.Server;

/// <summary>
/// A player's commander level and storm team as they were at the player's last hit, which is what the leaderboard shows.
/// It is kept apart from the record so that a leaderboard of a hundred players reads a hundred small entries, not a
/// hundred whole records.
/// </summary>
public sealed class StormEntry
{
    public int level;
    public CharacterData?[] team = [];

    /// <summary>The team as it stands now, a place for each slot.</summary>
    public static StormEntry Of(GameData player)
    {
        var team = player.battleTeamDict.GetValueOrDefault(BattleFieldType.SpaceTimeStorm) ?? [];
        return new StormEntry
        {
            level = player.commanderLevel,
            team = [.. Enumerable.Range(0, GameDefine.MAX_BATTLE_UNIT_COUNT).Select(slot => player.FindCharacter(team.ElementAtOrDefault(slot)))],
        };
    }

    public static void Keep(Account account) => account.call.documents.Put(account.uid, GameJson.Copy(Of(account.player)));
}
