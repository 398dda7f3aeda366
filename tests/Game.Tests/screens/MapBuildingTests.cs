/*
 * Checks two parts of the driving screen. The first test starts a test drive, rebuilds its map at
 * several lengths and inspects the stacked blocks, their outline and the car's place; the second
 * feeds stick positions to one direction mark and reads its brightness.
 */
namespace Frostline.Game.Tests;

public sealed class MapBuildingTests
{
    [Fact]
    public void ADetectionMapStacksBeginConnectorsOfRisingDifficultyAndEnd() =>
        Scenario.With($"--{DevTestScene.SettingKey}=TestDrive").Play(game =>
        {
            game.Until(() => DrivingGameManager.car is { isMoveable: true } && !UIManager.IsPanelShow<LoadingPanel>(), 10, "the drive");
            var manager = DrivingGameManager.instance!;
            // Zero leaves just the begin and end blocks. Repeated lengths show that a rebuild
            // replaces the former blocks, as the count must again be levelCount + 2.
            foreach (var levelCount in new[] { 0, 5, 12, 12, 12 })
            {
                DrivingGameManager.surfaceDetectData.levelCount = levelCount;
                manager.Initialize();
                game.Frames();

                var blocks = manager.mapRoot.children.ToList();
                Assert.Equal(levelCount + 2, blocks.Count);
                Assert.Equal(Enumerable.Range(0, levelCount + 2).Select(i => 16f * i), blocks.Select(block => block.localPosition.Y));
                // For 5 levels the blocks start at 0, 16 and so on to 96, so the top edge lies at
                // 112.
                Assert.Equal(new Vector2(9, 16 * (levelCount + 2)), manager.mapOutline[2]);
                Assert.Equal(manager.mapOutline[0], manager.mapOutline[^1]);

                var connectors = blocks.Skip(1).Take(levelCount).ToList();
                var difficulties = connectors.Select(block => int.Parse(block.name.AsSpan(9, 2))).ToList();
                // Difficulty never falls and climbs by at most 2 a block, so twelve connectors
                // starting at 1 can reach 23 at the most.
                for (var i = 1; i < difficulties.Count; i++) Assert.InRange(difficulties[i] - difficulties[i - 1], 0, 2);
                if (levelCount > 0)
                {
                    Assert.Equal(1, difficulties[0]);
                    Assert.False(connectors[0].GetInChildren<MapTreasureBox>(includeInactive: true)!.node.activeSelf);
                    Assert.All(connectors.Skip(1), block => Assert.True(block.GetInChildren<MapTreasureBox>(includeInactive: true)!.node.activeSelf));
                }

                Assert.True(Vector2.Distance(DrivingGameManager.GetStartPoint(), DrivingGameManager.car!.rigidbody2D.position) < 0.01f);
            }
        });

    [Fact]
    public void JoystickMarksLightTowardsTheStick() => Scenario.bare.Play(_ =>
    {
        var mark = Node.With(new JoystickDirectionIndicator { direction = new Vector2(0, 1) });
        var image = mark.node.Add(new Image());
        mark.Refresh(new Vector2(0, 1));
        Assert.Equal(1, mark.alpha, 3);
        // The expected values fit 1 - 1.42 × distance from the mark's direction: 0.352 away gives
        // 0.5, and a centred stick, 1 away, gives -0.42, which the image shows as 0.
        mark.Refresh(new Vector2(0, 1 - 0.352f));
        Assert.Equal(0.5f, mark.alpha, 2);
        mark.Refresh(Vector2.Zero);
        Assert.Equal(-0.42f, mark.alpha, 3);
        Assert.Equal(0, image.alpha);
    });
}
