/*
 * Paints the repeating calendar from the same running count of claims as the first week, which is
 * not reset between rounds. The remainder by SIGN_DAYS gives the cell and the config row, while
 * the full count is compared with the login days to decide whether a claim is due.
 */
namespace Frostline.Game;

/// <summary>The sign-in after the first week: seven rows that begin again every seven claims.</summary>
public sealed class WelfarePageSignIn : UIPageWelfareBase
{
    private IReadOnlyList<WelfareSignConfig> m_SignInDatas = [];

    protected override WelfareSignType signType => WelfareSignType.ContinuousSignIn;

    protected override string title => "连续签到";

    protected override string description => "每天登录领取一份补给，七天一轮，循环不断。";

    protected override void OnInit()
    {
        base.OnInit();
        m_SignInDatas = rows;
        m_DayCountLabel.text = "每日登录即可领取".Translate();
    }

    protected override void OnRefresh()
    {
        var record = GameData.current;
        var (index, days) = (record.flags.welfare7DaysIndex, record.statData.totalLoginDays);
        var current = index % WelfareRules.SIGN_DAYS;
        var canTake = index < days;
        m_GetBtn.text = (canTake ? "领取奖励" : "已领取").Translate();
        m_GetBtn.interactable = canTake;
        m_RedDot.isShow = canTake;

        // The distance from the current cell is added to the full count. With 9 claims, 11 days
        // and seven cells, the current cell is 2; cells 2 and 3 can be taken, and cell 4 would
        // need a twelfth day.
        for (var i = 0; i < m_Items.Length; i++) PaintCell(i, current, i < current, i >= current && index + (i - current) < days);
    }

    protected override Task OnGetBtnClickAsync()
    {
        var index = GameData.current.flags.welfare7DaysIndex;
        // Compares the full count, not the remainder, which would fall back to zero with each new
        // round.
        if (index >= GameData.current.statData.totalLoginDays) return Task.CompletedTask;

        return m_SignInDatas.ElementAtOrDefault(index % WelfareRules.SIGN_DAYS) is { } row ? ClaimAsync(row) : Task.CompletedTask;
    }
}
