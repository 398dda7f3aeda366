namespace Frostline.Game;

/// <summary>The level rebates and the snow-fox pass.</summary>
public sealed class WelfarePageLevel : UIPageBase
{
    // TODO: the rebate rows and the pass; until then nothing waits here.
    public static bool CheckWelfares() => false;

    protected override SceneObject Layout() =>
        Column(Space.m, WelfareBanner.Create("等级返利", "通关指定关卡即可领取雪狐徽章，购买通行证领取更多。"),
            EmptyState("等级返利即将开放，敬请期待").Grow()).Grow();
}
