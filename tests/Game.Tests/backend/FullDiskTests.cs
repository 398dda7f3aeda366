/*
 * Checks that a refused write is told to the player and leaves the stored data as it was, first
 * for the settings file on the device and then for a purchase on the server. Both tests force the
 * failure, compare the stored state, lift the failure and repeat the action, to show that the game
 * can go on.
 */
namespace Frostline.Game.Tests;

public sealed class FullDiskTests
{
    [Fact]
    public void SettingsThatTheDiskRefusesAreToldAndTheLastSavedOnesStay() => Scenario.Play(game =>
    {
        game.Begin();
        var file = Path.Combine(AppEnvironment.dataFolder, "settings.json");
        ChangeAndClose(game, "SettingsPanel/Music");
        // The first change is saved normally, which gives a good file to compare with after the
        // refused save.
        var saved = File.ReadAllText(file);

        // The failure is logged as an error as well as told.
        PrivateFile.opener = (_, _) => throw new IOException("No space left on device", 28);
        game.AllowError("设置数据保存失败:");
        ChangeAndClose(game, "SettingsPanel/Sound");
        // The opener is static and would refuse later saves too, so it is cleared before the last
        // change.
        PrivateFile.opener = null;
        Assert.True(game.Sees(StorageFault.Title) && game.Sees(StorageFault.DiskFull));
        Assert.Equal("设置数据保存失败:No space left on device", Assert.Single(game.errors));
        Assert.Equal(saved, File.ReadAllText(file));
        // A refused save must not leave its temporary file behind either.
        Assert.DoesNotContain(Directory.GetFiles(AppEnvironment.dataFolder), name => name.EndsWith(".tmp"));

        game.Tap("知道了");
        game.Rest();
        ChangeAndClose(game, "SettingsPanel/Darken");
        // The sound change was refused by the disk but kept in memory, so saving the next change
        // also writes it.
        Assert.False(SettingsManager.settingsData.seSwitch);
        Assert.Contains("\"seSwitch\":false", File.ReadAllText(file));
    });

    [Fact]
    public void APurchaseThatTheServerCannotStoreIsToldAndBothRecordsStayAsTheyWere() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var page = game.Open<StorePanel>().GetPage<StorePage>()!;
        game.Rest();
        // Only an item paid in gold lets the price be checked against the gold balance.
        var cell = page.cells.First(cell => cell.storeItemData!.paymentType == StorePaymentType.Gold);
        var (gold, price) = (GameData.current.gold, cell.GetPrice());

        // The database refuses to write, as on a folder that has become read-only.
        var database = game.world.Run(call => call.db);
        // SQLite now refuses writes on this connection but still answers reads, and does so until
        // the setting is taken back.
        database.Execute("PRAGMA query_only = 1");
        game.Tap(cell.buyButton);
        game.Rest();
        Assert.True(game.Sees(StorageFault.Title) && game.Sees(StorageFault.ReadOnly));
        Assert.Equal(gold, GameData.current.gold);
        game.Tap("知道了");
        database.Execute("PRAGMA query_only = 0");
        Assert.Equal(gold, game.serverRecord.gold);
        game.Parity();

        // The same button must work again after the failure, and this time the price is taken once
        // on both sides.
        game.Tap(cell.buyButton);
        game.Rest();
        Assert.Equal(gold - price, GameData.current.gold);
        game.Parity();
    });

    /// <summary>The settings are saved as their panel closes.</summary>
    private static void ChangeAndClose(Driver game, string control)
    {
        game.Open<SettingsPanel>();
        game.Tap(control);
        game.Tap("SettingsPanel/Close");
        game.Rest();
    }
}
