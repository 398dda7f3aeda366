/*
 * Registers the shared dialogs, hints, popups, loading panel, blocker and splash as stops of the
 * tour. Add only stores the lambdas; each runs when its stop is visited, after the reset has
 * signed in a player. The sample lists therefore read the game data of that moment.
 */
namespace Frostline.Dev;

/// <summary>The dialogs and popups that every screen shares.</summary>
internal sealed class ShellGallery : IPanelGallery
{
    /// <summary>
    /// Rebuilt on each read, so it needs a signed-in player: three fixed rewards, then two apiece
    /// of up to four owned items.
    /// </summary>
    public static List<Reward> someRewards =>
    [
        new() { rewardType = RewardType.Gold, count = 1234567 },
        new() { rewardType = RewardType.SnowFoxBadge, count = 300 },
        new() { rewardType = RewardType.TrainingBook, count = 99999 },
        .. someItems.Take(4).Select(item => new Reward { rewardType = RewardType.Item, itemId = item.id, count = 2 }),
    ];

    /// <summary>A little of everything that the mid-game player owns.</summary>
    public static List<ItemDataBase> someItems => [.. GameData.current.itemDataDict.Values.SelectMany(items => items.Take(3))];

    public void Add(PanelTour tour)
    {
        // Without a variant this stop also has its pages and sub-panels visited; the input and
        // help variants give one picture each.
        tour.Panel(() => MessageBox.Show("网络连接中断", "当前网络质量不佳，请检查网络状态并尝试重新连接").SetButtonText("重新连接", "返回主界面"));
        tour.Panel(() => MessageBox.ShowInput("兑换码", "请输入你收到的兑换码", _ => { }), "input");
        tour.Panel(() => MessageBox.ShowHelp("玩法说明", "1. 小队会在你离开时继续巡逻，并带回金币和训练书。\n2. 通关越多，巡逻的收获越多。"), "help");
        tour.Panel<HintMessagePanel>(panel => panel
            .SetContent("领取成功").SetContent("队伍已满，请先扩容", HintLevel.Warning).SetContent("网络连接失败", HintLevel.Error));
        tour.Panel<RewardPanel>(panel => panel.SetRewards(someRewards));
        tour.Panel<MultiItemInfoPanel>(panel => panel.SetData(someItems.Take(10)));
        tour.Panel<LoadingPanel>(panel =>
        {
            // It opens clear and fades in as a scene change starts.
            panel.FadeInAsync().Forget();
            tour.game.Wait(1);
        });
        tour.Screen("UIBlocker", () =>
        {
            UIBlocker.Active("数据请求中", timeout: 0);
            // Waits out the fade, so that the picture does not catch the blocker half drawn.
            tour.game.Wait(UIBlocker.FADE_DURATION);
        });
        tour.Screen("Splash", () =>
        {
            Scene.Load(Scene.Splash);
            tour.game.Wait(0.5);
        });
    }
}
