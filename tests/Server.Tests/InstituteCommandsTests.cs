/*
 * Checks the sale of space-time upgrades for crystals. The theory seeds a space-time level, an
 * upgrade level and a crystal balance, sends one request, and expects either an exact sale or a
 * refusal that changes nothing. A separate fact sends an item number the server does not know.
 */
namespace Frostline.Server.Tests;

public class InstituteCommandsTests : ServerTest
{
    /// <summary>
    /// The rows with 100_000 crystals have money to spare, so the level reached, 100 for the
    /// amplifier and 7 for the chariot, must be what stops the sale.
    /// </summary>
    [Theory]
    // Life amplifier, open from level 0, price factor 1: level 9 -> 10 costs 11, level 10 -> 11 costs 12.
    [InlineData(SpaceTimeIncreaseNameType.LifeAmplifier, 0, 9, 11, true)]
    [InlineData(SpaceTimeIncreaseNameType.LifeAmplifier, 0, 10, 12, true)]
    [InlineData(SpaceTimeIncreaseNameType.LifeAmplifier, 0, 10, 11, false)]
    [InlineData(SpaceTimeIncreaseNameType.LifeAmplifier, 0, 100, 100_000, false)]
    // Bone strengthening opens at space-time level 1.
    [InlineData(SpaceTimeIncreaseNameType.BoneStrengthening, 0, 0, 100, false)]
    [InlineData(SpaceTimeIncreaseNameType.BoneStrengthening, 1, 0, 2, true)]
    // The chariot costs 2^step times its price: its first level is 2^1 x 10 x 2.
    [InlineData(SpaceTimeIncreaseNameType.SpaceTimeChariot, 8, 0, 40, true)]
    [InlineData(SpaceTimeIncreaseNameType.SpaceTimeChariot, 8, 7, 100_000, false)]
    public void ALevelIsSoldOnlyWhenOpenBelowTheTopAndPaidInFull(
        SpaceTimeIncreaseNameType nameType, int spaceTimeLevel, int level, int crystals, bool sold)
    {
        var player = NewPlayer(account =>
        {
            account.player.spaceTimeLevel = spaceTimeLevel;
            account.player.spaceTimeCrystal = crystals;
            account.player.spaceTimeIncreaseLevelDict[nameType] = level;
        });

        if (sold) player.Ok(new SpaceTimeIncreaseLevelUpRequest(nameType));
        else player.Refused(new SpaceTimeIncreaseLevelUpRequest(nameType));

        // Each sold row seeds exactly the price, so a sale leaves 0 crystals; a refusal must leave
        // both seeded values.
        Assert.Equal(sold ? (0, level + 1) : (crystals, level),
            (player.record.spaceTimeCrystal, player.record.spaceTimeIncreaseLevelDict[nameType]));
    }

    [Fact]
    public void AnUnknownItemIsRefused()
    {
        var player = NewPlayer();
        // Raw JSON takes the number through the server's own parsing instead of a typed request.
        player.Refused("data", """{"command":"spaceTimeIncreaseLevelUp","nameType":99}""");
    }
}
