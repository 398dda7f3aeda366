/*
 * Holds one player's state, on which the wallet, warehouse, roster and equipment methods work.
 * Setters that go through SetBalance tell the observer at once, while plain properties and
 * collections stay silent, so a method that changes those has to report by itself. Initial values
 * describe a new player and also remain where the JSON that is read lacks a member.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>A player's whole record. The server stores one and the client changes its copy by the same rules.</summary>
public sealed partial class GameData
{
    private const int INITIAL_GOLD = 2000;

    /// <summary>Seconds played since the daily reset.</summary>
    [TextCoded] public int onlineSeconds { get; set; }

    /// <summary>Idle seconds that have not been paid for yet.</summary>
    [TextCoded] public int offlineSeconds { get; set; }

    /// <summary>
    /// The initializer writes the backing field directly, so SetBalance runs on later assignments
    /// alone.
    /// </summary>
    [TextCoded] public int commanderLevel { get; set => SetBalance(ref field, value); } = 1;
    [TextCoded] public int commanderExp { get; set => SetBalance(ref field, value); }
    [TextCoded] public int logisticsExp { get; set => SetBalance(ref field, value); }
    /// <summary>
    /// Set without a report; ConsumeCharacter adds the books before the gold, whose setter then
    /// reports for both.
    /// </summary>
    public BigInteger expBook { get; set; }
    public BigInteger gold { get; set => SetBalance(ref field, value); } = INITIAL_GOLD;
    [TextCoded] public int snowFoxBadge { get; set => SetBalance(ref field, value); }
    [TextCoded] public int spaceTimeEnergy { get; set => SetBalance(ref field, value); }
    [TextCoded] public int spaceTimeCrystal { get; set => SetBalance(ref field, value); }
    [TextCoded] public int unpurifiedSpaceTimeCrystal { get; set; }
    [TextCoded] public int heroMedal { get; set; }
    public List<CharacterData> characterDatas { get; set; } = [];
    public Dictionary<ItemType, List<ItemDataBase>> itemDataDict { get; set; } = [];
    public List<MailData> mails { get; set; } = [];
    /// <summary>
    /// One number per ItemType member, all 0 at first. Json.NET replaces arrays on reading, so a
    /// stored record keeps its old length when the enum grows.
    /// </summary>
    [TextCoded] public int[] warehouseCapacity { get; set; } = new int[Enum.GetValues<ItemType>().Length];
    [TextCoded] public int memberCapacity { get; set; } = GameDefine.INIT_MEMBER_CAPACITY;

    /// <summary>Six slots of member uuids per battle field.</summary>
    public Dictionary<BattleFieldType, string?[]> battleTeamDict { get; set; } = [];

    [TextCoded] public int currentChapter { get; set; } = 1;
    [TextCoded] public int currentLevel { get; set; } = 1;

    /// <summary>With <see cref="topLevel"/>, the furthest level finished; both are 0 before the first.</summary>
    [TextCoded] public int topChapter { get; set; }

    [TextCoded] public int topLevel { get; set; }
    [TextCoded] public int travelCount { get; set; }
    [TextCoded] public int battleSpeed { get; set; } = 1;
    [TextCoded] public bool unlockNewManufactureLevel { get; set; }
    [TextCoded] public int hireExp { get; set; }
    [TextCoded] public int spaceTimeExp { get; set; }
    [TextCoded] public int spaceTimeLevel { get; set; }
    public Dictionary<SpaceTimeIncreaseNameType, int> spaceTimeIncreaseLevelDict { get; set; } = [];
    [TextCoded] public int speedEngineRemainTime { get; set; }
    public FlagCollection flags { get; set; } = new();
    public StatData statData { get; set; } = new();
    public List<StoreItemData> storeItems { get; set; } = [];

    /// <summary>Today's offers of the human-resources department.</summary>
    public List<StoreItemData> MRDItems { get; set; } = [];

    public SpecialEventData specialEventData { get; set; } = new();
    public BattleRewardCollection offlineRewardCollection { get; set; } = new();
    public JointTrainingData jointTrainingData { get; set; } = new();
    [TextCoded] public int arenaExp { get; set => SetBalance(ref field, value); }
    [TextCoded] public int combatLabLevel { get; set; }
    public Dictionary<Career, int> careerAdditionDict { get; set; } = [];
    public GarageData garageData { get; set; } = new();
    public EquipmentTradeData equipmentTradeData { get; set; } = new();
    public STSData STSData { get; set; } = new();

    /// <summary>
    /// Null means that nobody listens, and the rules work the same. It is not stored, so a record
    /// read through GameJson needs its observer attached afterwards.
    /// </summary>
    [JsonIgnore] public IRecordObserver? observer { get; set; }

    /// <summary>
    /// Built anew on each read, so it follows the current levels with no cache to refresh.
    /// </summary>
    [JsonIgnore]
    public PlayerBonuses bonuses =>
        new(spaceTimeIncreaseLevelDict, combatLabLevel, careerAdditionDict, garageData.systemUpgradeDict);

    /// <summary>
    /// Compares the chapter first: with topChapter 3 and topLevel 5, level 40 of chapter 2 and
    /// level 5 of chapter 3 are finished, but level 6 of chapter 3 is not. At 0 and 0, chapter 1
    /// level 1 is unfinished.
    /// </summary>
    public bool CheckLevelFinished(int chapter, int level) =>
        chapter < topChapter || (chapter == topChapter && level <= topLevel);

    /// <summary>
    /// Stores before reporting, so an observer that reads the record sees the new value. Assigning
    /// an equal value reports too.
    /// </summary>
    private void SetBalance<T>(ref T balance, T value)
    {
        balance = value;
        observer?.OnBalancesChanged();
    }
}
