/*
 * Turns shared records into translated text through extension members, so callers can ask an item,
 * unit, hero, descriptor or arena player directly. Names translate the record's own term, while
 * descriptions mostly go through one helper that derives a second term from it. Rewards that carry
 * an item id are passed on to that item's own texts.
 */
namespace Frostline.Game;

/// <summary>The names and descriptions of shared records, which only the client has the terms for.</summary>
public static class DisplayTexts
{
    private const int LAST_LISTED_RANKING = 500;

    extension(ItemDataBase item)
    {
        public string GetName() => item.name.Translate();

        // The pattern fails on null, so an item that is no material, or has no drop level, gets
        // only its plain description.
        public string GetDescription() => (item as MaterialData)?.GetFirstDropLevel() is var (chapter, level)
            ? $"{Describe(item.name)}\n{"材料掉落对应关卡数".TranslateFormat(chapter, level)}"
            : Describe(item.name);

        public string GetRankString() => item is EquipmentDataBase equipment ? "X阶".TranslateFormat(equipment.rank) : "";
    }

    extension(UnitConfigBase unit)
    {
        public string GetName() => unit.name.Translate();
    }

    extension(CharacterData member)
    {
        public string GetName() => member.config.GetName();

        public string GetTitle() => member.config.title.Translate();
    }

    extension(IDescriptor descriptor)
    {
        public string GetName() => descriptor switch
        {
            Reward reward => RewardName(reward.itemId, reward.rewardType.keyText),
            BattleReward reward => RewardName(reward.itemId, reward.rewardType.keyText),
            PersonalityConfig row => row.personality.keyText.Translate(),
            SpecialEventConfig row => $"{"雪狐行动".Translate()}{row.eventId}",
            _ => throw new NotSupportedException($"{descriptor.GetType().Name} has no name."),
        };

        public string GetDescription() => descriptor switch
        {
            Reward reward => RewardDescription(reward.itemId, reward.rewardType.keyText),
            BattleReward reward => RewardDescription(reward.itemId, reward.rewardType.keyText),
            PersonalityConfig row => $"{row.additionType.keyText.Translate()}+{row.additionValue}%",
            SpecialEventConfig row => Describe($"雪狐行动{row.eventId}"),
            _ => throw new NotSupportedException($"{descriptor.GetType().Name} has no description."),
        };
    }

    extension(ArenaPlayerData player)
    {
        // Ranks 1 to 500 are shown as numbers; 0 or 501 gives the unlisted text.
        public string GetRankingString() =>
            player.ranking is >= 1 and <= LAST_LISTED_RANKING ? $"{player.ranking}" : "暂未上榜".Translate();
    }

    /// <summary>
    /// The suffix is joined on before translating, so the term table needs an entry for the whole
    /// key.
    /// </summary>
    private static string Describe(string term) => $"{term}描述".Translate();

    /// <summary>
    /// Item id 0 means the reward is named by its type; an id without a config gives an empty name.
    /// </summary>
    private static string RewardName(int itemId, string keyText) =>
        itemId == 0 ? keyText.Translate() : ConfigLoader.FindItemConfig(itemId)?.GetName() ?? "";

    private static string RewardDescription(int itemId, string keyText) =>
        itemId == 0 ? Describe(keyText) : ConfigLoader.FindItemConfig(itemId)?.GetDescription() ?? "";
}
