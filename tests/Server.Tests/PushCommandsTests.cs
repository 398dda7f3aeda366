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
        Assert.Equal(regId, Post<string>(new RegisterPushRequest(DeviceType.Xiaomi, s_Device)).data);

        NewPlayer().Refused(new PushNotificationRequest("你好吗", "我很好", 30, DeviceType.Xiaomi, regId), "没有管理员权限");
        admin.Refused(new PushNotificationRequest("你好吗", "我很好", 30, DeviceType.Xiaomi, "xiaomi-nobody"), "设备未注册推送");
        admin.Ok(new PushNotificationRequest("你好吗", "我很好", 30, DeviceType.Xiaomi, regId));

        clock.Advance(seconds: 29);
        Assert.Empty(Post<List<PushNotice>>(new TakePushesRequest(regId, s_Device)).data);
        clock.Advance(seconds: 1);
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
        player.Refused(new RemoveItemRequest(MaterialData.AD_TICKET_ID), "广告券不足");
    }
}
