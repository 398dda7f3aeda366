/*
 * Finds hero, career and personality rows by key in the tables that ConfigLoader supplies, and
 * builds new heroes from a row. Each Find method hands ConfigLoader.tables.Derive a lambda that
 * indexes the whole table, then looks the key up in the result. A key without a row gives null,
 * which GetCareerConfig turns into an exception.
 */
namespace Frostline.Shared;

/// <summary>The tables of heroes, careers and personalities. The client adds the hero views.</summary>
public static class CharacterFactory
{
    public static IReadOnlyList<CharacterConfig> characterConfigs => ConfigLoader.Rows<CharacterConfig>();
    public static IReadOnlyList<CareerConfig> careerConfigs => ConfigLoader.Rows<CareerConfig>();
    public static IReadOnlyList<PersonalityConfig> personalityConfigs => ConfigLoader.Rows<PersonalityConfig>();

    /// <summary>
    /// The static lambda cannot capture the id, so the index does not depend on it; only the lookup
    /// afterwards does.
    /// </summary>
    public static CharacterConfig? FindCharacterConfig(int id) =>
        ConfigLoader.tables.Derive(static () => characterConfigs.IndexByFirst(row => row.id)).GetValueOrDefault(id);

    public static CareerConfig? FindCareerConfig(Career career) =>
        ConfigLoader.tables.Derive(static () => careerConfigs.IndexByFirst(row => row.career)).GetValueOrDefault(career);

    public static CareerConfig GetCareerConfig(Career career) =>
        FindCareerConfig(career) ?? throw new InvalidDataException($"No career {career}.");

    public static PersonalityConfig? FindPersonalityConfig(Personality personality) => ConfigLoader.tables
        .Derive(static () => personalityConfigs.IndexByFirst(row => row.personality)).GetValueOrDefault(personality);

    /// <summary>A newly recruited hero.</summary>
    public static CharacterData Create(CharacterConfig config, Random random) => new(config) { uuid = random.NextUuid() };
}
