/*
 * Checks the rules that guard minors: real names, identity numbers, ages, payment limits, the
 * night curfew, holidays and the texts that explain them. IdCard builds numbers with a correct
 * check character, so a test can spoil one part and know that this part caused the refusal. Ages
 * and payments take the current date or time as an argument, and curfew and holiday checks take
 * Unix seconds, so no test depends on the clock.
 */
namespace Frostline.Shared.Tests;

public class AntiAddictionRulesTests
{
    /// <summary>An 18-character number for that birthday, with the right check character.</summary>
    public static string IdCard(string birthday, string region = "110105", string order = "123")
    {
        var front = region + birthday + order;
        // The weights belong to the 17 leading digits in order. For 11010520100315123 the weighted
        // sum is 135, and 135 % 11 = 3 picks '9' from the string below.
        int[] weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
        var sum = front.Select((digit, i) => (digit - '0') * weights[i]).Sum();
        return front + "10X98765432"[sum % 11];
    }

    /// <summary>
    /// Two Chinese characters are the minimum. A middle dot must have characters on both sides, and
    /// Latin letters or spaces are refused.
    /// </summary>
    [Theory]
    [InlineData("林雪", true)]
    [InlineData("欧阳·明月", true)]
    [InlineData("雪", false)]
    [InlineData("·林雪", false)]
    [InlineData("林雪·", false)]
    [InlineData("Lin Xue", false)]
    [InlineData("林 雪", false)]
    public void ANameIsTwoOrMoreChineseCharactersWithMiddleDotsOnlyInside(string name, bool valid) =>
        Assert.Equal(valid, IdCardUtil.CheckRealName(name));

    [Fact]
    public void AnIdentityNumberNeedsItsRegionDateAndCheckCharacter()
    {
        var valid = IdCard("20100315");
        Assert.True(IdCardUtil.CheckIDCard(valid));
        // Replaces the check character with one that is sure to differ, leaving the other 17 as
        // they were.
        Assert.False(IdCardUtil.CheckIDCard(valid[..17] + (valid[17] == '0' ? '1' : '0')));
        // The check character is recomputed for the unknown region, and for 30 February below, so
        // a refusal can only come from the region or the date.
        Assert.False(IdCardUtil.CheckIDCard(IdCard("20100315", region: "990105")));
        Assert.False(IdCardUtil.CheckIDCard(IdCard("20100230")));
        Assert.False(IdCardUtil.CheckIDCard(valid[..16]));
        // A number of the wrong length gives age 0 instead of an exception.
        Assert.Equal(0, IdCardUtil.GetAge(valid[..16], new DateOnly(2026, 1, 1)));
        Assert.False(IdCardUtil.CheckIDCard(""));

        // A sum that indexes 2 takes "X" in either case.
        var withX = Enumerable.Range(100, 900).Select(order => IdCard("19900101", order: order.ToString())).First(id => id[^1] == 'X');
        Assert.True(IdCardUtil.CheckIDCard(withX) && IdCardUtil.CheckIDCard(withX[..17] + "x"));

        // The 15-digit form has a two-digit year and no check character. 900315 is read as 15
        // March 1990, hence 36 on that day in 2026, while month 13 is refused.
        Assert.True(IdCardUtil.CheckIDCard("110105900315123"));
        Assert.False(IdCardUtil.CheckIDCard("110105901315123"));
        Assert.Equal(36, IdCardUtil.GetAge("110105900315123", new DateOnly(2026, 3, 15)));
    }

    [Fact]
    public void TheAgeTurnsOnTheBirthdayAndTheMaskKeepsOnlyWhatTheRulesRead()
    {
        var id = IdCard("20081229");
        // The day before the 18th birthday still counts as 17.
        Assert.Equal(17, IdCardUtil.GetAge(id, new DateOnly(2026, 12, 28)));
        Assert.Equal(18, IdCardUtil.GetAge(id, new DateOnly(2026, 12, 29)));

        var masked = IdCardUtil.Mask(id);
        // Two region digits and the whole birthday remain and the length stays 18, so GetAge finds
        // the date at the same place in a masked number.
        Assert.Equal("11****20081229****", masked);
        Assert.Equal(17, IdCardUtil.GetAge(masked, new DateOnly(2026, 12, 28)));
        Assert.Equal("林*", IdCardUtil.MaskName("林雪"));
    }

    /// <summary>
    /// Each row holds age, amount, sum already paid this month and expected refusal, with null for
    /// allowed. Limits are inclusive and the new amount counts toward the month: at 15, 50 + 150 =
    /// 200 passes and 50 + 151 fails; at 16, 100 + 300 = 400 passes. Under 8 everything is refused,
    /// and from 18 nothing is limited.
    /// </summary>
    public static TheoryData<int, uint, uint, string?> payments => new()
    {
        { 0, 6, 0, AADescription.UNID_CHARGE_LIMIT },
        { 7, 6, 0, AADescription.CHILD_TOO_YOUNG_LIMIT },
        { 15, 50, 150, null },
        { 15, 50, 151, AADescription.youngerCharge },
        { 15, 51, 0, AADescription.youngerCharge },
        { 8, 30, 0, null },
        { 16, 100, 300, null },
        { 17, 100, 301, AADescription.olderCharge },
        { 17, 101, 0, AADescription.olderCharge },
        { 18, 6480, 100000, null },
    };

    [Theory]
    [MemberData(nameof(payments))]
    public void PaymentsAreLimitedByAgeSingleAmountAndMonthlyTotal(int age, uint money, uint monthTotal, string? refusal)
    {
        // Age 0 stands for a player without an identification token, so pi is left empty and the
        // refusal is the one for unidentified accounts.
        var record = new AAData { pi = age == 0 ? "" : "token", childMonthCharge = monthTotal };
        Assert.Equal((refusal == null, refusal), AntiAddictionRules.CheckRechargeable(record, age, money));
    }

    [Fact]
    public void TheRefusalOfAPaymentReadsTheAgeOnTheMainlandsDate()
    {
        // 16:00 UTC on the 28th is already the birthday, the 29th, in the mainland.
        var record = new AAData { pi = "token", idCard = IdCard("20081229"), childMonthCharge = 0 };
        // 648 is above the single limit for a 17-year-old but free for an adult, so one second
        // across midnight at UTC+8 flips the answer.
        Assert.Equal(AADescription.olderCharge, AntiAddictionRules.RechargeRefusal(record, 648, new(2026, 12, 28, 15, 59, 59, TimeSpan.Zero)));
        Assert.Null(AntiAddictionRules.RechargeRefusal(record, 648, new(2026, 12, 28, 16, 0, 0, TimeSpan.Zero)));
    }

    [Fact]
    public void TheCurfewRunsFromTenAtNightToEightInTheMorning()
    {
        var night = AntiAddictionRules.NightStart(new DateOnly(2027, 3, 10));
        Assert.Equal(new DateTimeOffset(2027, 3, 10, 22, 0, 0, TimeSpan.FromHours(8)).ToUnixTimeSeconds(), night);
        Assert.False(AntiAddictionRules.IsNight(night, night - 1));
        Assert.True(AntiAddictionRules.IsNight(night, night));
        // The curfew lasts 36,000 seconds, or ten hours; its first second is included and its end
        // is not.
        Assert.True(AntiAddictionRules.IsNight(night, night + 36000 - 1));
        Assert.False(AntiAddictionRules.IsNight(night, night + 36000));

        // The morning of the same date belongs to the evening before.
        var sevenThirty = night - 14 * 3600 - 1800;
        // 14.5 hours before 22:00 is 07:30, which is still night. Exactly 14 hours before is
        // 08:00, when play is allowed again.
        Assert.True(AntiAddictionRules.IsNight(night, sevenThirty));
        Assert.False(AntiAddictionRules.IsNight(night, night - 14 * 3600));
    }

    [Fact]
    public void AHolidayCountsFromJustAfterItsStartToItsEnd()
    {
        // Each entry is a start and an end. The entry with a single number has no end and must be
        // passed over without an exception.
        long[][] table = [[100, 200], [300]];
        Assert.False(AntiAddictionRules.IsHoliday(table, 100));
        Assert.True(AntiAddictionRules.IsHoliday(table, 101) && AntiAddictionRules.IsHoliday(table, 200));
        Assert.False(AntiAddictionRules.IsHoliday(table, 201) || AntiAddictionRules.IsHoliday(table, 300));
        Assert.False(AntiAddictionRules.IsHoliday(null, 150));

        var newYear = ConfigLoader.Rows<HolidayConfig>().First(row => row.firstDay == new DateOnly(2027, 1, 1)).ToRange();
        var midnight = new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.FromHours(8)).ToUnixTimeSeconds();
        // IsHoliday excludes the start itself, so midnight counts only because ToRange begins
        // before it. The range covers three full days, up to the last second of 3 January.
        Assert.True(AntiAddictionRules.IsHoliday([newYear], midnight));
        Assert.True(AntiAddictionRules.IsHoliday([newYear], midnight + 3 * 86400 - 1));
        Assert.False(AntiAddictionRules.IsHoliday([newYear], midnight + 3 * 86400));
    }

    [Fact]
    public void TheTextsPrintTheirNumbersFromTheLimits()
    {
        // The expected figures must match the enforced limits; the 50 and 200 yuan, for instance,
        // are those of the payment rows for age 15.
        Assert.Contains("享有60分钟", AADescription.firstLogin);
        Assert.Contains("已满1.5小时", AADescription.ChildLimit(isHoliday: false));
        Assert.Contains("已满3小时", AADescription.ChildLimit(isHoliday: true));
        Assert.Contains("每日22点至次日8点禁用；工作日每日累计游戏体验时长不超过1.5小时；法定节假日每日累计游戏体验时长不超过3小时", AADescription.childRules);
        Assert.Contains("不得超过50元人民币，每月充值金额累计不得超过200元", AADescription.youngerCharge);
    }
}
