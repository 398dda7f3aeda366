/*
 * Checks how assets are found, listed, released and registered late, and how an object pool lends
 * and preloads nodes. The asset tests write small files to a temporary folder and mount it as the
 * catalogue. That catalogue is static and outlives a test, so each of them mounts an empty folder
 * at the end. The pool test puts its nodes on the stage from StageTest and steps frames by hand to
 * watch the preloading.
 */
namespace Frostline.Engine.Tests;

public class AssetTests : StageTest
{
    [Fact]
    public void AnAssetHasANameNotAPathIsListedByFolderAndIsMadeAnewAfterARelease()
    {
        var folder = Directory.CreateTempSubdirectory("frostline-");
        try
        {
            Write(folder, "icons/Icon_Gold.svg", Svg(10, 20));
            Write(folder, "icons/Icon_Badge.svg", Svg(8, 8));
            Write(folder, "scenery/Backdrop_Ice.svg", Svg(720, 1280));
            Write(folder, "texts/shell.terms.json", """{"金币": "金币", "雪狐": "雪狐"}""");
            Write(folder, "texts/shop.terms.json", """{"雪狐": "又一个雪狐"}""");
            Assets.Mount(folder.FullName);

            Assert.Equal(["Icon_Badge", "Icon_Gold"], Assets.List<Sprite>("icons"));
            Assert.Equal(3, Assets.List<Sprite>().Count);
            var gold = Assets.Sprite("Icon_Gold")!;
            // The size comes from the viewBox, not from the 1 by 1 rectangle drawn in it, and a
            // second look-up gives the same sprite until it is released.
            Assert.Equal((new Vector2(10, 20), gold), (gold.size, Assets.Sprite("Icon_Gold")));
            Assets.Release<Sprite>("Icon_Gold");
            Assert.NotSame(gold, Assets.Sprite("Icon_Gold"));

            // Assets are keyed by bare file name, so a name with its folder finds nothing and logs
            // an error.
            Assert.Null(Assets.Load<Sprite>("icons/Icon_Gold"));
            Assert.True(Terms.TryGet("雪狐", out var term) && term == "雪狐");
            Assert.Equal(2, errors.Count);
            Assert.Contains("Missing Sprite \"icons/Icon_Gold\"", errors[1]);
            // StageTest fails on disposal if any error is left, so the expected ones are cleared
            // once checked.
            errors.Clear();
        }
        finally
        {
            // Mounting comes before deleting, so the static catalogue no longer points at the
            // folder when it goes.
            Assets.Mount(folder.CreateSubdirectory("empty").FullName);
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void APartListedLaterIsListedOnceWhenALookUpFirstMissesOrAListIsAsked()
    {
        var folder = Directory.CreateTempSubdirectory("frostline-");
        try
        {
            Write(folder, "icons/Icon_Gold.svg", Svg(10, 20));
            Assets.Mount(folder.FullName);
            var listings = 0;
            Assets.RegisterLater(() =>
            {
                listings++;
                Assets.Register("Portrait_Fox", () => SvgSprites.Parse("Portrait_Fox", Svg(4, 4)), key: "portraits");
            });

            // A name already in the catalogue is found without running the pending callback.
            Assert.True(Assets.Has<Sprite>("Icon_Gold"));
            Assert.Equal(0, listings);
            Assert.NotNull(Assets.Sprite("Portrait_Fox"));
            // The miss on Portrait_Fox ran the callback and used it up, so this second miss leaves
            // the count at 1.
            Assert.False(Assets.Has<Sprite>("Portrait_Wolf"));
            Assert.Equal(1, listings);

            Assets.RegisterLater(() => listings++);
            // A list has to be complete, so asking for one runs what is pending even though the
            // fox is already registered.
            Assert.Equal(["Portrait_Fox"], Assets.List<Sprite>("portraits"));
            Assert.Equal(2, listings);

            // A new catalogue forgets what was still to be listed in the old one.
            Assets.RegisterLater(() => listings++);
            Assets.Mount(folder.FullName);
            Assert.False(Assets.Has<Sprite>("Portrait_Fox"));
            Assert.Equal(2, listings);
        }
        finally
        {
            Assets.Mount(folder.CreateSubdirectory("empty").FullName);
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void APoolLendsEachInstanceOnceAndMakesNewOnesOnlyWhenItHasNone()
    {
        var made = 0;
        var pool = new ObjectPool<Node>(() => stage.sceneRoot.AddChild(new Node($"{++made}")));
        var (first, second) = (pool.Rent(), pool.Rent());
        pool.Return(first);
        pool.Return(first);
        // The tuple is evaluated left to right, so the free count is read after the rent. It would
        // be 1 if the second return had stored the node again.
        Assert.Equal((first, 2, 0), (pool.Rent(), made, pool.freeCount));

        pool.Return(second);
        // Destroyed while it lies in the pool: the next rent must pass it over and make node 3.
        second.Destroy();
        Assert.NotSame(second, pool.Rent());
        Assert.Equal(3, made);

        pool.PreloadAsync(5, perFrame: 2).Forget();
        pool.PreloadAsync(6, perFrame: 0).Forget();
        var counts = new List<int> { pool.freeCount };
        for (var frame = 0; frame < 3; frame++)
        {
            Frames(1);
            counts.Add(pool.freeCount);
        }

        // The first call makes 2 at once and the second, despite its 0, makes 1, which gives 3.
        // The next frame adds 2 and 1 for 6. Nothing follows, so 5 and 6 are free counts to reach,
        // not amounts to add.
        Assert.Equal([3, 6, 6, 6], counts);
        Assert.All(Enumerable.Range(0, 6).Select(_ => pool.Rent()), node => Assert.False(node.activeSelf));
    }

    private static string Svg(int width, int height) => $"""<svg viewBox="0 0 {width} {height}"><rect width="1" height="1"/></svg>""";

    private static void Write(DirectoryInfo folder, string path, string text)
    {
        var file = new FileInfo(Path.Combine(folder.FullName, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
