namespace Frostline.Server;

/// <summary>What a player starts with.</summary>
public static class NewAccount
{
    /// <summary>The first is there from the start; the guide brings in the others.</summary>
    public static readonly IReadOnlyList<int> starterHeroes = [1002, 2002, 3002];

    private const string WelcomeTitle = "欢迎来到霜线基地";
    // It greets no one by name: the new commander signs the manual only after it has arrived.
    private const string WelcomeContent =
        "指挥官，欢迎报到！\n极夜将至，雪原上的观测站需要你的小队守护。补给已经随信送达：一些金币、雪狐徽章和一张招募券，先去招募中心挑一名可靠的队员吧。\n愿极光照亮你的归途。\n——霜线基地后勤处";

    private static readonly Reward[] s_WelcomeGift =
    [
        Reward.Of(RewardType.Gold, 5000),
        Reward.Of(RewardType.SnowFoxBadge, 200),
        Reward.OfItem(MaterialData.HIRE_TICKET_ID, 1),
    ];

    private const int StarterGearRank = 1;
    private const int StarterGearRarity = 2;
    private const int AdultAge = 30;
    private const int MinorAge = 14;
    private const int NameNumbers = 10000;

    public static Account Create(Call call, bool skipGuide = false)
    {
        var settings = call.settings.newAccount;
        var account = new Account(call, call.random.NextUuid());
        call.documents.Put(account.uid, new UserData
        {
            uid = account.uid,
            username = $"指挥官{call.random.Next(NameNumbers):D4}",
            avatar = UserData.DEFAULT_AVATAR,
            isAdmin = settings.admin,
            aaData = Certification(call, settings.identity),
        });
        ResetRecord(account, skipGuide || settings.skipGuide);
        return account;
    }

    /// <summary>Gives the account a fresh record, which has yet to see its first login.</summary>
    public static void ResetRecord(Account account, bool skipGuide)
    {
        account.player = new GameData { flags = { skipNoviceGuide = skipGuide } };
        account.StartClock();
        var team = account.player.GetBattleTeam(BattleFieldType.MainBattlefield);
        foreach (var (slot, id) in starterHeroes.Take(skipGuide ? starterHeroes.Count : 1).Index())
        {
            var hero = account.GrantHero(id);
            if (skipGuide) team[slot] = hero.uuid;
            else GrantStarterWeapon(account, hero);
        }

        account.SendMail(new MailData
        {
            title = WelcomeTitle,
            content = WelcomeContent,
            rewards = [.. s_WelcomeGift],
            expire = new DateTimeOffset(9999, 12, 31, 0, 0, 0, TimeSpan.Zero),
        });
    }

    /// <summary>The guide's last step shows how gear is put on, so there is a piece to put on.</summary>
    private static void GrantStarterWeapon(Account account, CharacterData hero)
    {
        var row = ConfigLoader.equipmentConfigs.Where(row => row.rank == StarterGearRank)
            .FirstOrDefault(row => hero.careerConfig.CanEquip(EquipmentPosition.PrimaryWeapon, row));
        if (row != null) account.Grant(Reward.OfItem(row.id, 1, StarterGearRarity));
    }

    private static AAData Certification(Call call, ServerSettings.Identity identity)
    {
        if (identity == ServerSettings.Identity.Guest) return new AAData { updateTime = call.now };

        // No district has this code, so the number is nobody's; the rules read only the birthday in it.
        var birthday = call.now.AddYears(identity == ServerSettings.Identity.Minor ? -MinorAge : -AdultAge).AddMonths(-1);
        var idCard = IdCardUtil.Mask($"110000{birthday:yyyyMMdd}0000");
        return new AAData { updateTime = call.now, realName = "模拟用户", idCard = idCard, pi = call.random.NextUuid() };
    }
}
