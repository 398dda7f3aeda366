namespace Frostline.Game;

/// <summary>The rewards for time spent online today.</summary>
public sealed class WelfarePageOnline : UIPageBase
{
    // TODO: the online-time rows; until then nothing waits here.
    public static bool CheckWelfares() => false;

    protected override SceneObject Layout() =>
        Column(Space.m, WelfareBanner.Create("在线奖励", "今日在线时间越长，可领取的奖励越多。"),
            EmptyState("在线奖励即将开放，敬请期待").Grow()).Grow();
}
