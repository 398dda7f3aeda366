/*
 * Checks how a stage drives its nodes: the order of component callbacks, what outlives destruction
 * or a change of scene, and where anchors, pivots and reparenting put a node. The callback tests
 * hang a Probe on each named node. The probes write to one shared list, which AssertCalls compares
 * as a whole and then empties, so it covers the calls since its last use.
 */
namespace Frostline.Engine.Tests;

public class SceneTests : StageTest
{
    private readonly List<string> m_Calls = [];

    [Fact]
    public void CallbacksComeInOrderFromWakingToDestruction()
    {
        var parent = Probed("a").Children(Probed("b"));
        Assert.Empty(m_Calls);

        Show(parent);
        // Showing also runs a first frame. A parent is awake and enabled before its child wakes,
        // and both have started before the first Update.
        AssertCalls("a.Awake a.Enable b.Awake b.Enable a.Start b.Start a.Update b.Update a.Late b.Late");

        // The second frame of 1/60 s reaches the first fixed step of 1/50 s.
        parent.Active(false).Active(true);
        Frames(1);
        // Switching a node off and on repeats neither Awake nor Start.
        AssertCalls("a.Disable b.Disable a.Enable b.Enable a.Fixed b.Fixed a.Update b.Update a.Late b.Late");

        var child = parent.children[0];
        parent.Destroy();
        Frames(1);
        AssertCalls("a.Disable b.Disable a.Destroy b.Destroy");
        Assert.False(child.IsAlive());
    }

    [Fact]
    public void APanelThatHidesItselfWhileWakingWakesItsChildrenOnlyWhenShown()
    {
        var panel = Show(Probed("a", onAwake: node => node.SetActive(false)).Children(Probed("b")));
        AssertCalls("a.Awake");

        // SetActive wakes and enables at once; no frame has run yet, so Start is still to come.
        panel.SetActive(true);
        AssertCalls("a.Enable b.Awake b.Enable");
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndSparesTheOthers()
    {
        Show(new Node().Children(Probed("a", onAwake: _ => throw new InvalidOperationException("broken")), Probed("b")));

        Assert.Contains("b.Update", m_Calls);
        Assert.Contains("broken", Assert.Single(errors));
        errors.Clear();
    }

    [Fact]
    public void OnlyKeptNodesSurviveAChangeOfScene()
    {
        var (lost, kept) = (Show(new Node()), Show(new Node()));
        var token = lost.destroyToken;
        kept.KeepAcrossScenes();
        stage.BeginScene("Next");

        Assert.Equal((false, true, true), (lost.IsAlive(), token.IsCancellationRequested, kept.activeInHierarchy));
    }

    [Fact]
    public void AnchorsAndPivotsPlaceANodeWithYUp()
    {
        var (corner, fill) = (Block(20, 10).Anchor(Anchors.topRight, -5, -5), new Node().Fill(1, 2, 3, 4));
        var parent = Show(Block(100, 100).Anchor(Anchors.bottomLeft).Children(corner, fill));
        parent.size = new Vector2(200, 128);

        // Resized, the parent spans (-360, -640) to (-160, -512). The corner's top right lies 5
        // inside that, at (-165, -517); less 20 by 10, that is (-185, -527).
        Assert.Equal(new Rect(new Vector2(-185, -527), new Vector2(20, 10)), corner.canvasRect);
        // The insets are left, top, right, bottom: the width is 200 - 1 - 3 and the lower edge
        // -640 + 4.
        Assert.Equal(new Rect(new Vector2(-359, -636), new Vector2(196, 122)), fill.canvasRect);
        // One unit of position is 128 canvas units: -360 / 128 = -2.8125.
        AssertNear(new Vector2(-2.8125f, -5), parent.position);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(30, false)]
    [InlineData(120, true)]
    public void ReparentingCanKeepEveryPointInPlace(float rotation, bool flipped)
    {
        var home = Show(new Node { rotation = rotation, flipped = flipped, scale = new Vector2(2) }.At(50, 70));
        var child = Show(new Node { rotation = 45, flipped = true, anchoredPosition = new Vector2(-30, 10) });
        // A point off the node's origin also betrays a wrong rotation, flip or scale.
        var point = new Vector2(7, 13);
        var onCanvas = child.LocalToCanvas(point);

        child.SetParent(home, keepWorldPose: true);
        AssertNear(onCanvas, child.LocalToCanvas(point));
        AssertNear(point, child.CanvasToLocal(onCanvas));
    }

    private Node Probed(string name, Action<Node>? onAwake = null) => new Node(name).Having(new Probe(m_Calls, onAwake));

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', m_Calls));
        m_Calls.Clear();
    }

    private sealed class Probe(List<string> calls, Action<Node>? onAwake) : Component
    {
        protected override void Awake()
        {
            // Noted first, so that the entry precedes whatever onAwake sets off.
            Note("Awake");
            onAwake?.Invoke(node);
        }

        protected override void OnEnable() => Note("Enable");

        protected override void Start() => Note("Start");

        protected override void FixedUpdate() => Note("Fixed");

        protected override void Update() => Note("Update");

        protected override void LateUpdate() => Note("Late");

        protected override void OnDisable() => Note("Disable");

        protected override void OnDestroy() => Note("Destroy");

        private void Note(string call) => calls.Add($"{node.name}.{call}");
    }
}
