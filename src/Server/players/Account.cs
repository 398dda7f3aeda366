namespace Frostline.Server;

/// <summary>One player within one call: the records to change, and the ways to reach that player.</summary>
public sealed partial class Account
{
    private static readonly TimeSpan s_MailLifetime = TimeSpan.FromDays(30);

    internal Account(Call call, string uid) => (this.call, this.uid) = (call, uid);

    public Call call { get; }

    public string uid { get; }

    public UserData user => call.documents.Get<UserData>(uid);

    /// <summary>The record as it stands at this call: an equipment order whose time is over reads as complete.</summary>
    public GameData player
    {
        get
        {
            var record = call.documents.Get<GameData>(uid);
            TradeRules.CompleteFinished(record.equipmentTradeData, call.now);
            return record;
        }
        set => call.documents.Put(uid, value);
    }

    public Proto.UserInfo userInfo => new() { uid = uid, username = user.username, avatar = user.avatar };

    /// <summary>What a feature keeps for this player that the client never sees, stored under the name of its class.</summary>
    public T State<T>() where T : class, new() => call.documents.Get<T>(uid);

    /// <summary>Pays currencies and items alike, and answers the items for the reply.</summary>
    public List<ItemDataBase> Grant(params IReadOnlyCollection<Reward> rewards) => player.Grant(rewards, call.random);

    /// <summary>Adds a new hero of that row to the roster.</summary>
    public CharacterData GrantHero(int id)
    {
        var row = CharacterFactory.FindCharacterConfig(id) ?? throw new ArgumentException($"No hero {id}.", nameof(id));
        var hero = CharacterFactory.Create(row, call.random);
        player.AddCharacter(hero);
        HireRules.Record(player, hero);
        return hero;
    }

    public MailData SendMail(string title, string content, params IEnumerable<Reward> rewards) =>
        SendMail(new MailData { title = title, content = content, rewards = [.. rewards] });

    /// <summary>Puts the mail on top of the mail box and tells the player. It gets its uuid and its dates here.</summary>
    public MailData SendMail(MailData mail)
    {
        (mail.uuid, mail.time) = (call.random.NextUuid(), call.now);
        if (mail.expire == default) mail.expire = call.now + s_MailLifetime;
        player.mails.Insert(0, mail);
        Push(new Proto.Mail { data = GameJson.Serialize(mail) });
        return mail;
    }

    /// <summary>Sends once the call is stored, if the player is connected then.</summary>
    public void Push(IMessage message) => call.deliveries.Add(new Delivery(uid, message));

    /// <summary>A sum that wraps around, or a price taken without a check, shows as an amount below zero.</summary>
    internal bool HasNegativeAmounts()
    {
        var record = player;
        BigInteger[] balances =
        [
            record.gold, record.expBook, record.snowFoxBadge, record.spaceTimeEnergy, record.spaceTimeCrystal,
            record.unpurifiedSpaceTimeCrystal, record.commanderExp, record.logisticsExp, record.arenaExp,
        ];
        return balances.Any(balance => balance < 0)
            || record.itemDataDict.Values.Any(items => items.Exists(item => item.count < 0));
    }
}
