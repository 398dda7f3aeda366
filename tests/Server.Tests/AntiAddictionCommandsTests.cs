/*
 * Covers real-name certification, play-time counters and minors' monthly payments as the server
 * stores them. The identity of a new account comes from a setting, so a test changes settings
 * first and calls NewPlayer afterwards. Requests then go through that player, and the results are
 * read back from user.aaData.
 */
namespace Frostline.Server.Tests;

public class AntiAddictionCommandsTests : ServerTest
{
    private TestPlayer Guest()
    {
        settings["Server:NewAccount:Identity"] = "Guest";
        return NewPlayer();
    }

    private static string IdCard(string birthday)
    {
        var front = "110105" + birthday + "123";
        int[] weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
        // The last character is a checksum: digits times weights, summed, modulo 11, index the
        // string. For birthday 20100315 the sum is 135, the remainder 3 and the character '9'.
        return front + "10X98765432"[front.Select((digit, i) => (digit - '0') * weights[i]).Sum() % 11];
    }

    [Fact]
    public void CertificationKeepsOnlyTheRegionAndBirthdayOfTheNumberAndCertifiesOnce()
    {
        var guest = Guest();
        var number = IdCard("20100315");
        guest.Refused(new CertificationRequest(new RealName("雪", number)), "姓名格式错误");
        // The right check character here is '9', so ending in "5" breaks the checksum and nothing
        // else.
        guest.Refused(new CertificationRequest(new RealName("林雪", number[..17] + "5")), "身份证号码格式错误");

        var pi = guest.Ok<string>(new CertificationRequest(new RealName("林雪", number)));
        Assert.NotEmpty(pi);
        Assert.Equal(("林雪", "11****20100315****", pi), (guest.user.aaData.realName, guest.user.aaData.idCard, guest.user.aaData.pi));
        // Searches the server's whole data folder, so the full number must not reach the disk in
        // plain text in any file.
        Assert.DoesNotContain(Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories),
            file => File.ReadAllText(file).Contains(number));
        guest.Refused(new CertificationRequest(new RealName("林雪", number)), "已完成实名认证");
    }

    [Fact]
    public void AnOldShortNumberIsKeptButLeavesThePlayerUncertified()
    {
        var guest = Guest();
        var reply = guest.Send<string>(new CertificationRequest(new RealName("林雪", "110105900315123")));
        Assert.Equal(AntiAddictionRules.PENDING_CODE, reply.code);
        Assert.NotEmpty(reply.msg!);
        Assert.Equal(("110105900315123".Length, ""), (guest.user.aaData.idCard.Length, guest.user.aaData.pi));
        // Fifteen digits hold a two-digit year and no check character. The mask keeps the length:
        // 2 digits, 4 stars, the 6-digit birthday, 3 stars.
        Assert.Equal("11****900315***", guest.user.aaData.idCard);
    }

    [Fact]
    public void TheCountersAreStoredAsSentAndANewTrialStartsFromNothing()
    {
        var guest = Guest();
        guest.Ok(new PlayTimeUpdateRequest(new PlayTimeUpdate(unidTryedTime: 1200)));
        Assert.Equal(1200, guest.user.aaData.unidTryedTime);
        guest.Ok(new PlayTimeUpdateRequest(new PlayTimeUpdate(unidTs: 1_800_000_000)));
        // Sending a new start time also clears the 1200 tried so far.
        Assert.Equal((1_800_000_000L, 0), (guest.user.aaData.unidTs, guest.user.aaData.unidTryedTime));
        guest.Ok(new PlayTimeUpdateRequest(new PlayTimeUpdate(childPlayedTime: 5400)));
        Assert.Equal(5400, guest.user.aaData.childPlayedTime);

        guest.Refused(new PlayTimeUpdateRequest(new PlayTimeUpdate(childPlayedTime: -1)));
        // An update that carries no counter is refused instead of being accepted as a no-op.
        guest.Refused(new PlayTimeUpdateRequest(new PlayTimeUpdate()));
    }

    [Fact]
    public void AMinorsPaymentsAddUpForTheMonthAndTheHolidaysArePairs()
    {
        settings["Server:NewAccount:Identity"] = "Minor";
        var minor = NewPlayer();
        minor.Ok(new RecordRechargeRequest(new RechargeAmount(30)));
        minor.Ok(new RecordRechargeRequest(new RechargeAmount(6)));
        Assert.Equal(36u, minor.user.aaData.childMonthCharge);
        minor.Refused(new RecordRechargeRequest(new RechargeAmount(0)));

        var holidays = minor.Ok<List<long[]>>(new HolidayDataRequest());
        Assert.NotEmpty(holidays);
        // The pattern matches arrays of exactly two numbers, and the start must lie before the
        // end.
        Assert.All(holidays, range => Assert.True(range is [var start, var end] && start < end));
    }
}
