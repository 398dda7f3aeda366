namespace Frostline.Server;

/// <summary>Arena snapshots of stored players, rivals and real players alike.</summary>
public static class PlayerSnapshots
{
    /// <summary>
    /// The joint-training team as it fights now: every hero at the arena level, with all of the player's bonus levels
    /// written out, so that nobody's own levels stand in for missing ones.
    /// </summary>
    public static ArenaPlayerData Take(Account account)
    {
        var (player, user) = (account.player, account.user);
        var arenaLevel = ArenaRules.GetArenaLevel(player.arenaExp);
        return new ArenaPlayerData
        {
            uid = account.uid,
            name = user.username,
            avatar = user.avatar,
            level = player.commanderLevel,
            arenaExp = player.arenaExp,
            point = player.jointTrainingData.point,
            team = [.. player.GetBattleTeam(BattleFieldType.JointTraining).Select(uuid => AtLevel(player.FindCharacter(uuid), arenaLevel))],
            spaceTimeIncreaseLevelDict = new(player.spaceTimeIncreaseLevelDict),
            combatLabLevel = player.combatLabLevel,
            careerAdditionDict = new(player.careerAdditionDict),
            systemUpgradeDict = new(player.garageData.systemUpgradeDict),
        };
    }

    private static CharacterData? AtLevel(CharacterData? hero, int level)
    {
        if (hero == null) return null;

        var copy = GameJson.Copy(hero);
        copy.level = level;
        return copy;
    }
}
