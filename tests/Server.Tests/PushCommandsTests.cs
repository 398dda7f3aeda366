/*
 * Checks push notices from registration to delivery, the reminder set by claiming idle rewards,
 * the spending of ad tickets, the cap on registered devices, and the move of stored notices into
 * tables of their own. A device registers with a secret and gets a regId, and it needs both to
 * collect what is due for it. Registering and collecting go through Post without a player, while
 * sending needs an admin. Two classes also open the database file directly, to count rows or to
 * put it into an earlier form.
 */
using Microsoft.Data.Sqlite;

namespace Frostline.Server.Tests;

public class PushCommandsTests : ServerTest
{
    private static readonly string s_Device = new('d', 40);

    [Fact]
    public void AScheduledNoticeArrivesAfterItsDelayOnceAndOnlyForItsDevice()
    {
        var admin = NewPlayer(account => account.user.isAdmin = true);
        var regId = Post<string>(new RegisterPushRequest(DeviceType.Xiaomi, s_Device)).data;
        Assert.NotEmpty(regId);
        // Registering again with the same maker and secret must return the same id, or notices
        // already scheduled for the device would be lost.
        Assert.Equal(regId, Post<string>(new RegisterPushRequest(DeviceType.Xiaomi, s_Device)).data);

        // The regId is valid here, so the refusal rests on the missing admin right alone.
        NewPlayer().Refused(new PushNotificationRequest("你好吗", "我很好", 30, DeviceType.Xiaomi, regId), "没有管理员权限");
        admin.Refused(new PushNotificationRequest("你好吗", "我很好", 30, DeviceType.Xiaomi, "xiaomi-nobody"), "设备未注册推送");
        admin.Ok(new PushNotificationRequest("你好吗", "我很好", 30, DeviceType.Xiaomi, regId));

        clock.Advance(seconds: 29);
        Assert.Empty(Post<List<PushNotice>>(new TakePushesRequest(regId, s_Device)).data);
        clock.Advance(seconds: 1);
        // The notice is due by now. A caller with the wrong secret is refused, and the attempt
        // must not use the notice up: the rightful device still gets it on the next line.
        Assert.False(Post<List<PushNotice>>(new TakePushesRequest(regId, new string('e', 40))).succeed);
        Assert.Equal([new PushNotice("你好吗", "我很好")], Post<List<PushNotice>>(new TakePushesRequest(regId, s_Device)).data);
        Assert.Empty(Post<List<PushNotice>>(new TakePushesRequest(regId, s_Device)).data);
    }

    [Fact]
    public void ClaimingIdleRewardsRemindsTheDeviceOnceTheNextLoadIsFull()
    {
        var regId = Post<string>(new RegisterPushRequest(DeviceType.Huawei, s_Device)).data;
        var player = NewPlayer();
        player.Ok(new ClearOfflineSecondsRequest(DeviceType.Huawei, regId));
        // The second claim has to replace the first reminder. If it did not, the first would fall
        // due 60 seconds earlier and already show up in the check made one second before the new
        // load is full.
        clock.Advance(seconds: 60);
        player.Ok(new ClearOfflineSecondsRequest(DeviceType.Huawei, regId));

        var full = LogisticsRules.GetMaxOfflineSeconds(player.record);
        clock.Advance(seconds: full - 1);
        Assert.Empty(Post<List<PushNotice>>(new TakePushesRequest(regId, s_Device)).data);
        clock.Advance(seconds: 1);
        Assert.Single(Post<List<PushNotice>>(new TakePushesRequest(regId, s_Device)).data);
    }

    [Fact]
    public void AnAdTicketIsSpentOneAtATimeAndOnlyWhileOneIsOwned()
    {
        var player = NewPlayer(account => account.player.AddItem(MaterialData.AD_TICKET_ID, 1));
        player.Refused(new RemoveItemRequest(MaterialData.HIRE_TICKET_ID));
        player.Ok(new RemoveItemRequest(MaterialData.AD_TICKET_ID));
        Assert.Equal(0, player.record.GetItemCount(MaterialData.AD_TICKET_ID));
        // The single ticket was spent above, so the count stays at 0 and does not go negative.
        player.Refused(new RemoveItemRequest(MaterialData.AD_TICKET_ID), "广告券不足");
    }
}

public class PushDeviceTests : ServerTest
{
    [Fact]
    public void ADeviceKeepsOneEntryAndTheLeastRecentlyHeardMakesRoomPastTheCap()
    {
        // Two devices are enough to reach the cap, so that a third must push one out.
        settings["Server:MaxPushDevices"] = "2";
        var (first, second, third) = (new string('a', 48), new string('b', 48), new string('c', 48));
        var admin = NewPlayer(account => account.user.isAdmin = true);
        var regId = Register(DeviceType.Xiaomi, first);
        // Without a delay the notice is due at once, but nobody collects it before the device
        // registers under its other maker.
        admin.Ok(new PushNotificationRequest("集合", "小队已到齐", 0, DeviceType.Xiaomi, regId));

        // The same device under another maker is still one entry, and keeps what waits for it.
        var moved = Register(DeviceType.Huawei, first);
        var secondId = Register(DeviceType.Oppo, second);
        Assert.Equal(2, Devices());
        Assert.Equal(["小队已到齐"], Take(moved, first).Select(notice => notice.content));

        // Collecting counts as being heard from, so the other device makes room; its secret brings it back as it was.
        clock.Advance(seconds: 1);
        Take(moved, first);
        Register(DeviceType.Xiaomi, third);
        Assert.Equal(2, Devices());
        // An empty list, not a refusal: the first device is still registered and has merely
        // collected everything.
        Assert.Empty(Take(moved, first));
        Assert.Equal("设备未注册推送", Post<List<PushNotice>>(new TakePushesRequest(secondId, second)).msg);
        // The id depends on the maker and the secret, so a device that was dropped gets its former
        // id back.
        Assert.Equal(secondId, Register(DeviceType.Oppo, second));
    }

    private string Register(DeviceType type, string secret) => Post<string>(new RegisterPushRequest(type, secret)).data;

    private List<PushNotice> Take(string regId, string secret) => Post<List<PushNotice>>(new TakePushesRequest(regId, secret)).data;

    private long Devices()
    {
        _ = world;
        // A read-only connection does not create a missing file, so the database must already
        // exist. Without pooling, the file is released as soon as the connection is disposed.
        using var db = new SqliteConnection($"Data Source={Path.Combine(folder, "frostline.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var count = db.CreateCommand();
        count.CommandText = "SELECT count(*) FROM push_devices";
        // SQLite returns a count as a boxed 64-bit integer, so unboxing it to int would throw.
        return (long)count.ExecuteScalar()!;
    }
}

public class PushStorageTests : ServerTest
{
    [Fact]
    public void DevicesAndNoticesKeptInTheOldSharedRecordMoveToTheirOwnRows()
    {
        var secret = new string('d', 48);
        // The id has to be built just as the server builds it, from the maker and the first 24
        // characters of the fingerprint; otherwise the registration below would return a different
        // one.
        var regId = $"xiaomi-{Secrets.Fingerprint(secret)[..24]}";
        // The shared record as one JSON document: the hash of each device's secret under its
        // regId, and a list of waiting notices with their due times.
        var old = GameJson.Serialize(new
        {
            secretHashes = new Dictionary<string, string> { [regId] = Secrets.Fingerprint(secret) },
            waiting = new[]
            {
                new { regId, kind = "", notice = new PushNotice("补给", "物资已送达"), due = clock.now.AddSeconds(30) },
                new { regId, kind = "later", notice = new PushNotice("补给", "下一批"), due = clock.now.AddMinutes(5) },
            },
        });
        // Even an empty call makes the server create its database, and the DROP statements below
        // need those tables. The restart then ends that server before the file is changed from
        // outside.
        world.Run(_ => { });
        Restart();
        using (var db = new SqliteConnection($"Data Source={Path.Combine(folder, "frostline.db")};Pooling=False"))
        {
            db.Open();
            using var downgrade = db.CreateCommand();
            // Takes away the later tables, sets the schema number back to 1 and stores the shared
            // record, so that the next start finds an earlier database and has to upgrade it.
            downgrade.CommandText = "DROP TABLE storm_results; DROP TABLE arena_entries; DROP TABLE arena_results; DROP TABLE push_devices; DROP TABLE push_waiting; PRAGMA user_version = 1; INSERT INTO documents VALUES ('', 'PushOutbox', $json)";
            downgrade.Parameters.AddWithValue("$json", old);
            downgrade.ExecuteNonQuery();
        }

        Assert.Equal(regId, Post<string>(new RegisterPushRequest(DeviceType.Xiaomi, secret)).data);
        clock.Advance(seconds: 29);
        Assert.Empty(Post<List<PushNotice>>(new TakePushesRequest(regId, secret)).data);
        clock.Advance(seconds: 1);
        Assert.Equal(["物资已送达"], Post<List<PushNotice>>(new TakePushesRequest(regId, secret)).data.Select(notice => notice.content));
        // 30 seconds have passed since the due times were set, and 270 more make the five minutes
        // of the second notice.
        clock.Advance(seconds: 270);
        Assert.Equal(["下一批"], Post<List<PushNotice>>(new TakePushesRequest(regId, secret)).data.Select(notice => notice.content));
        using var check = new SqliteConnection($"Data Source={Path.Combine(folder, "frostline.db")};Mode=ReadOnly;Pooling=False");
        check.Open();
        using var shared = check.CreateCommand();
        shared.CommandText = "SELECT count(*) FROM documents WHERE kind = 'PushOutbox'";
        // The shared record must be gone after the move, not left beside the new rows.
        Assert.Equal(0L, shared.ExecuteScalar());
    }
}
