/*
 * Schedules a notice while pushes are off and expects it only once they are on again.
 */
namespace Frostline.Game.Tests;

public class PushTests
{
    [Fact]
    public void AScheduledNoticeArrivesAfterItsDelayWhilePushesAreOn() =>
        Scenario.With("--Server:NewAccount:Admin=true", "--start", "2027-03-10T12:00:00+08:00").Play(game =>
        {
            game.RegisterUntilHub();
            game.Until(() => PushManager.regId.Length > 0);
            Assert.Equal(DeviceType.Xiaomi, PushManager.deviceType);
            Assert.Empty(PushManager.notificationChannels);

            PushManager.DisablePush();
            game.RunConsoleCommand("pushTest 3");
            // Two polls go by, so the notice is absent because pushes are off and not because no
            // poll has come yet.
            game.Wait(PushManager.PollSeconds * 2);
            Assert.False(game.Sees("我很好"));

            PushManager.EnablePush();
            game.Until("我很好", PushManager.PollSeconds + 1);
            Assert.True(game.Sees("你好吗"));
            game.Parity();
        });
}
