/*
 * Paints the first week's calendar by comparing two numbers from the record: how many rewards were
 * taken and how many days the player has logged in. OnInit keeps the base class's rows, OnRefresh
 * sets the button, dot and cells, and a click passes the current row to the base class's
 * ClaimAsync.
 */
using System.Globalization;

namespace Frostline.Game;

/// <summary>The first seven sign-in rewards, one for each day logged in.</summary>
public sealed class WelfarePage7Days : UIPageWelfareBase
{
    private IReadOnlyList<WelfareSignConfig> m_7DaysDatas = [];

    protected override WelfareSignType signType => WelfareSignType.SevenDaySignIn;

    protected override string title => "七日签到";

    protected override string description => "新指挥官登录七天，每天一份补给，第七天有大奖。";

    protected override void OnInit()
    {
        base.OnInit();
        m_7DaysDatas = rows;
    }

    protected override void OnRefresh()
    {
        var record = GameData.current;
        var (index, days) = (record.flags.welfare7DaysIndex, record.statData.totalLoginDays);
        m_DayCountLabel.text = "累计登录".Translate() + string.Format(CultureInfo.InvariantCulture, "：{0}{1}", days, "天".Translate());

        // The order of the cases matters, as a finished week must win over spare login days. With
        // 2 taken and 3 days the third reward is ready; with 3 taken and 3 days the player waits
        // for tomorrow.
        var (text, canTake) = index > WelfareRules.SIGN_DAYS - 1 ? ("全部已领取", false)
            : index < days ? ("领取奖励", true)
            : ("明日可领取", false);
        m_GetBtn.text = text.Translate();
        m_GetBtn.interactable = canTake;
        m_RedDot.isShow = canTake;

        // With 2 taken and 4 days, cells 0 and 1 lie behind the index, cells 2 and 3 can be taken,
        // and the rest are still to come.
        for (var i = 0; i < m_Items.Length; i++) PaintCell(i, index, i < index, i < days && i >= index);
    }

    protected override Task OnGetBtnClickAsync() =>
        m_7DaysDatas.ElementAtOrDefault(GameData.current.flags.welfare7DaysIndex % WelfareRules.SIGN_DAYS) is { } row
            ? ClaimAsync(row)
            : Task.CompletedTask;
}
