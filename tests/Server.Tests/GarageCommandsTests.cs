/*
 * Tests garage system upgrades: the parts each level costs, the top level, and that a refused
 * upgrade changes neither the level nor the stock of parts.
 */
namespace Frostline.Server.Tests;

public class GarageCommandsTests : ServerTest
{
    private const int Parts = MaterialData.MODIFICATION_PART;

    [Fact]
    public void AnUpgradeTakesTwiceTheLevelPlusTwoPartsUntilThePartsRunOut()
    {
        // 6 parts: level 0 → 1 costs 2, 1 → 2 costs 4, and the 6 asked for level 3 are missing.
        var player = NewPlayer(account => account.player.AddItem(Parts, 6, notify: false));
        // Each pair is the level reached and the parts left after one upgrade.
        foreach (var (level, left) in new[] { (1, 4), (2, 0) })
        {
            player.Ok(new SystemUpgradeRequest(SystemUpgradePart.PowerSystem));
            Assert.Equal((level, left), (player.record.garageData.systemUpgradeDict[SystemUpgradePart.PowerSystem], player.record.GetItemCount(Parts)));
        }

        player.Refused(new SystemUpgradeRequest(SystemUpgradePart.PowerSystem));
        Assert.Equal(2, player.record.garageData.systemUpgradeDict[SystemUpgradePart.PowerSystem]);
        // Upgrading one system creates no entry for another.
        Assert.False(player.record.garageData.systemUpgradeDict.ContainsKey(SystemUpgradePart.Body));
    }

    [Fact]
    public void AFullSystemOrAnUnknownOneIsRefusedAndKeepsTheParts()
    {
        var player = NewPlayer(account =>
        {
            account.player.AddItem(Parts, 1000, notify: false);
            // The step from 99 to 100 costs 2 × 99 + 2 = 200 of the 1000 parts, which leaves 800.
            account.player.garageData.systemUpgradeDict[SystemUpgradePart.Body] = 99;
        });

        player.Ok(new SystemUpgradeRequest(SystemUpgradePart.Body));
        Assert.Equal(800, player.record.GetItemCount(Parts));
        // There are plenty of parts left, so the refusals come from the full level and from a
        // value that names no system.
        player.Refused(new SystemUpgradeRequest(SystemUpgradePart.Body));
        player.Refused(new SystemUpgradeRequest((SystemUpgradePart)4));
        Assert.Equal((100, 800), (player.record.garageData.systemUpgradeDict[SystemUpgradePart.Body], player.record.GetItemCount(Parts)));
    }
}
