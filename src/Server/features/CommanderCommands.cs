/*
 * Raises the commander's level once both the level cap and the experience allow it, then grants
 * whatever rewards CommanderRules.LevelUp returns.
 */
namespace Frostline.Server;

/// <summary>The commander's own progress.</summary>
public sealed class CommanderCommands : Commands
{
    public Reply CommanderLevelUp(CommanderLevelUpRequest request)
    {
        if (player.commanderLevel >= CommanderRules.MaxLevel) return Refuse("指挥官已达最大等级");
        if (!CommanderRules.CanLevelUp(player.commanderLevel, player.commanderExp)) return Refuse("指挥官经验不足");

        return Ok(account.Grant(CommanderRules.LevelUp(player)));
    }
}
