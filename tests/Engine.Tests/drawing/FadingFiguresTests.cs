/*
 * Draws three skeleton figures at half alpha twice, first with a CanvasGroup on each and then with
 * one CanvasGroup over all three, and demands equal pixels. The layer count must fall from three
 * to one, which shows that the group is faded as a whole. Both passes build their figures anew on
 * the same stage.
 */
namespace Frostline.Engine.Tests;

public class FadingFiguresTests : StageTest
{
    // Two squares, the front one over the right half of the back one: faded part by part, the red would show through.
    private const string Atlas = """
        <svg>
          <rect id="Back" class="flat" x="0" y="-200" width="200" height="200" fill="#F00"/>
          <rect id="Front" class="flat" x="100" y="-200" width="200" height="200" fill="#0F0"/>
        </svg>
        """;

    private const string Rig = """
        atlas Parts
        bone Body Root 0 0
        slot Back Body
        slot Front Body
        """;

    private static readonly float[] s_Places = [40, 280, 520];

    [Fact]
    public void AFadedGroupOfFiguresLooksAsWhenEachFadesAloneAndTakesOneLayer()
    {
        var apart = Show(new Node().Fill().Children(s_Places.Select(x => Faded(Figure(x)))));
        var expected = Pixels();
        Assert.Equal(s_Places.Length, stage.layersDrawn);

        // Where the parts overlap only the front one shows, faded over the black.
        var overlap = expected[590 * Stage.Width + (int)s_Places[0] + 155];
        // Front at half alpha over black gives green 128 and red 0; fading the parts singly would
        // leave about 64 of red.
        Assert.Equal((0, 128), (overlap.Red, overlap.Green), new NearlyEqual());

        apart.node.Destroy();
        Show(Faded(new Node().Fill().Children(s_Places.Select(Figure))));

        Assert.Equal(expected, Pixels());
        Assert.Equal(1, stage.layersDrawn);
    }

    private static Node Faded(Node node) => node.Having(new CanvasGroup { alpha = 0.5f });

    /// <summary>
    /// The node is 160 wide and the places lie 240 apart, so the figures' rectangles never touch.
    /// </summary>
    private static Node Figure(float x)
    {
        var data = new SkeletonReader(_ => Rig, name => new SkeletonAtlas(name, _ => Atlas)).Read("Figure");
        return new Node("Figure").Fill(x, 0, Stage.Width - x - 160, 0).Having(new SkeletonGraphic(data));
    }

    private sealed class NearlyEqual : IEqualityComparer<(int, int)>
    {
        public bool Equals((int, int) a, (int, int) b) => Math.Abs(a.Item1 - b.Item1) <= 1 && Math.Abs(a.Item2 - b.Item2) <= 1;

        /// <summary>
        /// Values one apart count as equal, so their hashes must not differ.
        /// </summary>
        public int GetHashCode((int, int) value) => 0;
    }
}
