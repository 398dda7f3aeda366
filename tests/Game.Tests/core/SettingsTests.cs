/*
 * Checks how SettingsManager keeps the player's choices in settings.json: when they are written,
 * when they take effect, and what survives a damaged file or a failed save. Changes live in memory
 * until Save, and a scenario given two steps plays the second as the next start. The failure tests
 * call Expect before the action that fails, so that its error is both allowed and recorded.
 */
namespace Frostline.Game.Tests;

public sealed class SettingsTests
{
    private static string file => Path.Combine(AppEnvironment.dataFolder, "settings.json");

    [Fact]
    public void SavedChoicesApplyAtTheNextStart() => Scenario.bare.Play(
        _ =>
        {
            SettingsManager.settingsData.bgmSwitch = false;
            SettingsManager.settingsData.languege = "en";
            Assert.False(File.Exists(file));
            // The new language is not applied yet: the price changes from "6元" to "¥6" only after
            // the next start.
            Assert.Equal("6元", 6f.ToCNYString());
            SettingsManager.Save();
            Assert.Equal([file], Directory.GetFiles(AppEnvironment.dataFolder, "settings*"));
        },
        _ =>
        {
            SettingsManager.AutoLoad();
            Assert.Equal((true, false, "¥6"), (Audio.music.muted, Audio.effects.muted, 6f.ToCNYString()));
        });

    [Theory]
    [InlineData("""{"bgmSwitch": false, "seSw""")]
    [InlineData("")]
    public void ADamagedFileIsLoggedOnceGivesTheDefaultsAndIsReadAgainWhenWritten(string text) => Scenario.bare.Play(game =>
    {
        var errors = Expect(game, "设置数据加载失败:");
        File.WriteAllText(file, text);

        // The cut-off text already held a false bgmSwitch, yet true comes back, so nothing is
        // taken from a file that fails to parse.
        Assert.True(SettingsManager.settingsData.bgmSwitch);
        SettingsManager.settingsData.seSwitch = false;
        Assert.False(SettingsManager.settingsData.seSwitch);
        Assert.True(Assert.Single(errors).isFailure);

        // Writing the file makes the next access read it again, which drops the seSwitch change
        // held in memory and logs no further error.
        File.WriteAllText(file, """{"bgmSwitch": false}""");
        Assert.Equal((false, true), (SettingsManager.settingsData.bgmSwitch, SettingsManager.settingsData.seSwitch));
        Assert.Single(errors);
    });

    [Fact]
    public void AFailedSaveLeavesTheOldFile() => Scenario.bare.Play(game =>
    {
        var errors = Expect(game, "设置数据保存失败:");
        SettingsManager.Save();
        var saved = File.ReadAllText(file);
        // A folder occupying the temporary file's name makes the next save fail before
        // settings.json is touched.
        Directory.CreateDirectory(file + ".tmp");

        SettingsManager.settingsData.seSwitch = false;
        SettingsManager.Save();

        Assert.Equal((LogType.Error, "设置数据保存失败:"), (Assert.Single(errors).type, errors[0].message[..9]));
        Assert.Equal(saved, File.ReadAllText(file));
    });

    private static List<LogEntry> Expect(Driver game, string error)
    {
        // The caller gets this list while it is still filling. Messages are not filtered by the
        // text, so Assert.Single also fails on an unrelated one.
        var logged = new List<LogEntry>();
        game.AllowError(error);
        Log.OnMessage += logged.Add;
        return logged;
    }
}
