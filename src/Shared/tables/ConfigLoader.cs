/*
 * Gives static access to the design tables of the current TableSet, which is the shipped one or a
 * substitute set for the calling flow. The table properties go through Rows or Derive, so the set
 * reads or builds each once and keeps it. Load and LoadWithTextAsset bypass that cache and return
 * fresh lists. FindUnreadableTables tries the tables through Rows and reports the names of those
 * that fail.
 */
using System.Reflection;

namespace Frostline.Shared;

/// <summary>The design tables, each read on first use and then shared. Callers never change a row.</summary>
public static partial class ConfigLoader
{
    public const string configRootPath = "Configs/";

    /// <summary>
    /// Lazy puts off resolving the folder and reading the key until the shipped tables are first
    /// needed, and lets threads that arrive together share one set.
    /// </summary>
    private static readonly Lazy<TableSet> s_Shipped =
        new(() => TableSet.InFolder(Path.Combine(ContentFolder.path, configRootPath)));

    /// <summary>The tables without which there is no hub, no battle and no hero's strength.</summary>
    private static readonly Type[] s_EssentialTables =
    [
        typeof(WeaponData), typeof(ArmorData), typeof(OrnamentData), typeof(MaterialData), typeof(PropData),
        typeof(EquipmentLevelUpConfig), typeof(EquipmentRarityConfig), typeof(EquipmentEntryConfig),
        typeof(EquipmentEntrySpawnConfig), typeof(WorkshopManufactureConfig), typeof(ManufactureLevelConfig),
        typeof(CharacterConfig), typeof(CareerConfig), typeof(PersonalityConfig), typeof(LevelUpConsumeConfig),
        typeof(RarityGrowth), typeof(CharacterPromotionConfig), typeof(MonsterConfig), typeof(MonsterSpawnConfig),
        typeof(MonsterSpecialConfig), typeof(InitWaveConfig), typeof(SkillConfig), typeof(TeamAdditionConfig),
        typeof(CommanderSkillConfig), typeof(CommanderConfig), typeof(BattleCommanderExpConfig), typeof(UnlockConfig),
        typeof(MainMissionConfig), typeof(DailyMissionConfig), typeof(WeeklyMissionConfig), typeof(AchievementConfig),
        typeof(ActivityMissionRewardConfig), typeof(TipConfig), typeof(ColdAreaConfig), typeof(TrainingConfig),
        typeof(SpaceTimeIncreaseConfig), typeof(SpaceTimeIncreaseCostConfig), typeof(CombatLabLevelUpConfig),
        typeof(CareerAdditionLevelUpConfig), typeof(LogisticsServiceConfig),
    ];

    /// <summary>
    /// AsyncLocal carries the substitute across awaits and into tasks started from the flow, but
    /// not into unrelated flows, so parallel tests can each use their own tables.
    /// </summary>
    private static readonly AsyncLocal<TableSet?> s_Substitute = new();

    /// <summary>The game's tables, unless the calling flow (a test, a check) has set others for itself.</summary>
    public static TableSet tables
    {
        get => s_Substitute.Value ?? s_Shipped.Value;
        // Setting null brings back the shipped tables for this flow.
        set => s_Substitute.Value = value;
    }

    /// <summary>
    /// Null when the current set has no key asset.
    /// </summary>
    public static string? configKey => tables.key;

    /// <summary>
    /// The mark is not inherited: ColdAreaConfig needs its own although its base class
    /// MonsterSpawnConfig has one. The assembly is scanned again on each enumeration.
    /// </summary>
    public static IEnumerable<Type> rowTypes =>
        typeof(ConfigLoader).Assembly.GetTypes().Where(type => type.IsDefined(typeof(ConfiguableAttribute), false));

    /// <summary>
    /// These properties ask for the current set on each call. A list kept in a static field would
    /// ignore a substitute set later.
    /// </summary>
    public static IReadOnlyList<WeaponData> weaponConfigs => Rows<WeaponData>();
    public static IReadOnlyList<ArmorData> armorConfigs => Rows<ArmorData>();
    public static IReadOnlyList<OrnamentData> ornamentConfigs => Rows<OrnamentData>();
    public static IReadOnlyList<MaterialData> materialConfigs => Rows<MaterialData>();
    public static IReadOnlyList<PropData> propConfigs => Rows<PropData>();
    public static IReadOnlyList<LevelUpConsumeConfig> levelUpConsumeConfig => Rows<LevelUpConsumeConfig>();
    public static IReadOnlyList<EquipmentLevelUpConfig> equipmentLevelUpConfigs => Rows<EquipmentLevelUpConfig>();
    public static IReadOnlyList<EquipmentRarityConfig> equipmentRarityConfigs => Rows<EquipmentRarityConfig>();
    public static IReadOnlyList<CommanderManualConfig> commanderManualConfigs => Rows<CommanderManualConfig>();
    public static IReadOnlyList<WelfareOnlineConfig> welfareOnlineConfigs => Rows<WelfareOnlineConfig>();
    public static IReadOnlyList<WelfareLevelConfig> welfareLevelConfigs => Rows<WelfareLevelConfig>();
    public static IReadOnlyList<CharacterPromotionConfig> memberPromotionConfigs => Rows<CharacterPromotionConfig>();
    public static IReadOnlyList<EquipmentEntryConfig> equipmentEntryConfigs => Rows<EquipmentEntryConfig>();
    public static IReadOnlyList<EquipmentEntrySpawnConfig> equipmentEntrySpawnConfigs => Rows<EquipmentEntrySpawnConfig>();
    public static IReadOnlyList<WorkshopManufactureConfig> workshopManufactureConfig => Rows<WorkshopManufactureConfig>();
    public static IReadOnlyList<ManufactureLevelConfig> manufactureLevelConfigs => Rows<ManufactureLevelConfig>();
    public static IReadOnlyList<ActivityMissionRewardConfig> activityRewardConfigs => Rows<ActivityMissionRewardConfig>();
    public static IReadOnlyList<HireTreasureConfig> hireTreasureConfigs => Rows<HireTreasureConfig>();
    public static IReadOnlyList<MonsterSpecialConfig> monsterSpecialConfigs => Rows<MonsterSpecialConfig>();
    public static IReadOnlyList<ColdAreaConfig> coldAreaConfigs => Rows<ColdAreaConfig>();
    public static IReadOnlyList<TrainingConfig> trainingConfigs => Rows<TrainingConfig>();
    public static IReadOnlyList<SpecialEventMonsterConfig> specialEventMonsterConfigs => Rows<SpecialEventMonsterConfig>();
    public static IReadOnlyList<SpecialEventConfig> specialEventConfigs => Rows<SpecialEventConfig>();
    public static IReadOnlyList<SurfaceDetectConfig> surfaceDetectConfigs => Rows<SurfaceDetectConfig>();
    public static IReadOnlyList<SurfaceDetectRewardConfig> surfaceDetectRewardConfigs => Rows<SurfaceDetectRewardConfig>();
    public static IReadOnlyList<SpecialEventRewardConfig> specialEventRewardConfigs => Rows<SpecialEventRewardConfig>();
    public static IReadOnlyList<CommanderSkillConfig> commanderSkillConfigs => Rows<CommanderSkillConfig>();
    public static IReadOnlyList<CommanderConfig> commanderConfigs => Rows<CommanderConfig>();
    public static IReadOnlyList<BattleCommanderExpConfig> battleCommanderExpConfigs => Rows<BattleCommanderExpConfig>();
    public static IReadOnlyList<InitWaveConfig> initWaveConfigs => Rows<InitWaveConfig>();
    public static IReadOnlyList<IntelligenceCollectConfig> intelligenceCollectConfigs => Rows<IntelligenceCollectConfig>();

    public static IReadOnlyList<SpecialEventAmplificationConfig> specialEventAmplificationConfigs =>
        Rows<SpecialEventAmplificationConfig>();

    /// <summary>
    /// The static lambda is the cache key, so the joined array is built once per table set. Its
    /// builder reads the tables through the same flow and thus from the same set. If one of them
    /// cannot be read, the exception passes to the caller and nothing is cached.
    /// </summary>
    public static IReadOnlyList<EquipmentDataBase> equipmentConfigs =>
        tables.Derive<EquipmentDataBase[]>(static () => [.. weaponConfigs, .. armorConfigs, .. ornamentConfigs]);

    /// <summary>
    /// The order matters to itemConfigDict, where a later row replaces an earlier one of the same
    /// id.
    /// </summary>
    public static IReadOnlyList<ItemDataBase> itemConfigs =>
        tables.Derive<ItemDataBase[]>(static () => [.. equipmentConfigs, .. materialConfigs, .. propConfigs]);

    /// <summary>
    /// Rows with id 0 are left out. When ids repeat the last row wins, so a prop replaces a
    /// material, and a material a piece of equipment.
    /// </summary>
    public static IReadOnlyDictionary<int, ItemDataBase> itemConfigDict =>
        tables.Derive(static () => itemConfigs.Where(row => row.id != 0).IndexByLast(row => row.id));

    /// <summary>
    /// Keeps just the growth of each rarity, taken from the last row if a rarity repeats.
    /// </summary>
    public static IReadOnlyDictionary<int, float> rarityGrowthDict => tables.Derive(static () =>
        Rows<RarityGrowth>().IndexByLast(row => row.rarity).ToDictionary(pair => pair.Key, pair => pair.Value.growth));

    /// <summary>The shared rows of any table. Throws, naming the table, if it is missing or broken.</summary>
    public static IReadOnlyList<T> Rows<T>() => tables.Rows<T>();

    /// <summary>Reads a table afresh; null if it is missing or broken.</summary>
    public static List<T>? Load<T>(string? configOverrideName = null) => tables.Load<T>(configOverrideName ?? typeof(T).Name);

    /// <summary>
    /// Parses the given bytes as if they were a table of the current set, decrypting with its key
    /// if it has one. Null bytes give null, and so does broken JSON, which is logged under the
    /// name.
    /// </summary>
    public static List<T>? LoadWithTextAsset<T>(string name, byte[]? textAsset) => tables.Parse<T>(name, textAsset);

    /// <summary>Reads every table and names those that are broken, or essential and missing.</summary>
    public static List<string> FindUnreadableTables()
    {
        // An optional table that is absent is no fault and is skipped; one that is present must be
        // readable. Essential tables are tried even when absent, so that Rows throws and they are
        // named.
        var expected = rowTypes.Where(type => s_EssentialTables.Contains(type) || tables.Contains(type.Name));
        // The row type is known only at run time, so the generic Rows has to be closed over it by
        // reflection.
        var rows = typeof(ConfigLoader).GetMethod(nameof(Rows))!;
        return [.. expected.Where(type => !CanRead(type)).Select(type => type.Name)];

        bool CanRead(Type rowType)
        {
            try
            {
                // Without DoNotWrapExceptions the failure would arrive inside a
                // TargetInvocationException, which the filter below does not match, and one broken
                // table would end the whole check. A table that reads well stays cached for later
                // use.
                rows.MakeGenericMethod(rowType).Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null);
                return true;
            }
            catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                // Only missing, broken or inaccessible tables count as unreadable; other
                // exceptions reach the caller.
                return false;
            }
        }
    }
}
