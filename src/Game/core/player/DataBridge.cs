/*
 * Mirrors the current GameData in reactive properties and notifiers that screens subscribe to.
 * GameData.LoadCurrent calls Init, which swaps the record, attaches an observer and publishes
 * everything anew. From then on the record reports its changes to the observer, which refreshes
 * the balances, makes the notifiers report or passes statistics to AchievementManager. In the
 * other direction, a value set on a mirrored balance is written to the record.
 */
namespace Frostline.Game;

/// <summary>The live view of the current record. It follows the record by itself, and setting a balance writes through.</summary>
public static partial class DataBridge
{
    /// <summary>
    /// Has to stand above the balances, as does s_Record: static initialisers run in textual order,
    /// and Mirror reads the record and adds to this list at once.
    /// </summary>
    private static readonly List<Action> s_BalanceReaders = [];
    private static readonly ReactiveProperty<int> s_AdTickets = new();

    /// <summary>Until a record is installed, a blank one stands in so that screens can already subscribe.</summary>
    private static GameData s_Record = new() { commanderLevel = 0, gold = 0 };

    public static ReactiveProperty<int> commanderLevel { get; } = Mirror(r => r.commanderLevel, (r, v) => r.commanderLevel = v);
    public static ReactiveProperty<int> commanderExp { get; } = Mirror(r => r.commanderExp, (r, v) => r.commanderExp = v);
    public static ReactiveProperty<int> logisticsExp { get; } = Mirror(r => r.logisticsExp, (r, v) => r.logisticsExp = v);
    public static ReactiveProperty<int> arenaExp { get; } = Mirror(r => r.arenaExp, (r, v) => r.arenaExp = v);
    public static ReactiveProperty<BigInteger> gold { get; } = Mirror(r => r.gold, (r, v) => r.gold = v);
    public static ReactiveProperty<int> snowFoxBadge { get; } = Mirror(r => r.snowFoxBadge, (r, v) => r.snowFoxBadge = v);

    public static ReactiveProperty<int> spaceTimeEnergy { get; } =
        Mirror(r => r.spaceTimeEnergy, (r, v) => r.spaceTimeEnergy = v);

    public static ReactiveProperty<int> spaceTimeCrystal { get; } =
        Mirror(r => r.spaceTimeCrystal, (r, v) => r.spaceTimeCrystal = v);

    /// <summary>The number of ad tickets in the warehouse.</summary>
    public static ReadOnlyReactiveProperty<int> addTickets => s_AdTickets;

    /// <summary>
    /// The notifiers start on empty collections of their own, and Init points them at those of the
    /// loaded record.
    /// </summary>
    public static ObjectNotifier<List<CharacterData>> characterDataNotifier { get; } = new([]);
    public static ObjectNotifier<Dictionary<ItemType, List<ItemDataBase>>> itemDataNotifier { get; } = new([]);
    public static ObjectNotifier<Dictionary<BattleFieldType, string?[]>> battleTeamNotifier { get; } = new([]);

    public static bool CheckLevelFinished(int chapter, int level) => s_Record.CheckLevelFinished(chapter, level);

    internal static void Init(GameData gameData)
    {
        // Has to come first, because the balance readers and the observer's methods look at
        // s_Record; reading earlier would publish the old record's values.
        s_Record = gameData;
        gameData.observer = new RecordObserver();
        ReadBalances();
        characterDataNotifier.SetReferenceObject(gameData.characterDatas);
        itemDataNotifier.SetReferenceObject(gameData.itemDataDict);
        battleTeamNotifier.SetReferenceObject(gameData.battleTeamDict);
    }

    internal static void Toast(string text) => HintMessagePanel.Show(text);

    /// <summary>
    /// Ties a property to one balance in both directions. If the record holds 300 and a screen sets
    /// 500, the values differ and 500 is written. If the record itself goes to 500, the reader sets
    /// the property to 500, which equals the record, so nothing is written back.
    /// </summary>
    private static ReactiveProperty<T> Mirror<T>(Func<GameData, T> read, Action<GameData, T> write) where T : IEquatable<T>
    {
        var balance = new ReactiveProperty<T>(read(s_Record));
        balance.Where(value => !value.Equals(read(s_Record))).Subscribe(value => write(s_Record, value));
        // The lambda looks up s_Record on each run, so the same reader serves every record
        // installed later.
        s_BalanceReaders.Add(() => balance.Value = read(s_Record));
        return balance;
    }

    private static void ReadBalances()
    {
        foreach (var read in s_BalanceReaders) read();
        // The tickets are counted from the warehouse rather than held as a balance, so they are
        // only read here and have no write-through.
        s_AdTickets.Value = s_Record.GetItemCount(MaterialData.AD_TICKET_ID);
    }

    private sealed class RecordObserver : IRecordObserver
    {
        public void OnBalancesChanged() => ReadBalances();

        public void OnWarehouseChanged() => itemDataNotifier.Report();

        public void OnRosterChanged() => characterDataNotifier.Report();

        public void OnTeamsChanged() => battleTeamNotifier.Report();

        public void OnEarned(StatType statType, BigInteger amount) => AchievementManager.ModifyStat(statType, amount);

        public void OnMemberAdded(CharacterData member, bool isLast)
        {
            // What concerns the roster as a whole waits for the last member of a batch: of ten
            // members, only the tenth refreshes the list, the count and the red dot.
            if (isLast)
            {
                OnRosterChanged();
                AchievementManager.ModifyStat(StatType.MaxMemberCount, s_Record.characterDatas.Count);
                MainViewPanel.RefreshMemberPromotionRedDot();
            }

            // Runs for each member, since any one of a batch may set the new highest.
            AchievementManager.ModifyStat(StatType.MaxMemberCE, member.CalculateCE(s_Record.bonuses));
        }
    }
}
