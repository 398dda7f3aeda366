using R3;
using SkiaSharp;

namespace Frostline.Engine;

/// <summary>The running engine: the tree and the frame loop. A host calls <see cref="Tick"/> and, if it likes, <see cref="Draw"/>.</summary>
public sealed class Stage : IDisposable
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>The screen is ten world units tall.</summary>
    public const float UnitsPerWorldUnit = 128;

    private static Stage? s_Current;

    private readonly Painter m_Painter = new();
    private readonly MainThread m_MainThread = new();
    private readonly FrameRunner m_Frames;
    private SKRect? m_LiveViewport;
    private Node? m_Unseen;

    /// <summary>Becomes the current stage, with the calling thread as its main thread.</summary>
    /// <param name="clock">The wall clock. A <see cref="VirtualClock"/> makes all time virtual.</param>
    public Stage(TimeProvider clock, int seed, Platform? platform = null)
    {
        s_Current = this;
        this.clock = clock;
        this.platform = platform ?? new Platform();
        random = new Random(seed);
        root = new Node(size);
        sceneRoot = AddFullScreenNode("Scene");
        persistentRoot = AddFullScreenNode("Persistent");

        SynchronizationContext.SetSynchronizationContext(m_MainThread);
        ObservableSystem.DefaultTimeProvider = time.gameTimers;
        ObservableSystem.DefaultFrameProvider = m_Frames = new FrameRunner(time);
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }

    public static Stage current => s_Current ?? throw new InvalidOperationException("No stage is running.");

    public static Vector2 size => new(Width, Height);

    public Node root { get; }

    /// <summary>What lies below this node ends with the scene.</summary>
    public Node sceneRoot { get; }

    /// <summary>What lies below this node survives scene changes, and is drawn above the scene.</summary>
    public Node persistentRoot { get; }

    public string sceneName { get; private set; } = "";

    public TimeProvider clock { get; }

    public Platform platform { get; }

    /// <summary>Where the host feeds the mouse and the keyboard.</summary>
    public InputQueue input { get; } = new();

    internal Random random { get; }

    internal FrameClock time { get; } = new();

    internal ComponentLoop loop { get; } = new();

    internal WaitList waits { get; } = new();

    internal TweenRunner tweens { get; } = new();

    internal LayoutQueue layouts { get; } = new();

    public PhysicsWorld physics { get; } = new();

    /// <summary>
    /// How long the last tick stood still, before anything moved, for work outside the game to finish, such as a call to
    /// the server: virtual time waits for it, a real clock never does.
    /// </summary>
    public TimeSpan externalWait { get; private set; }

    /// <summary>Whether the frames are drawn as they run, for a window, rather than only when a picture is asked for.</summary>
    public bool drawsLive => m_LiveViewport != null;

    /// <summary>Raised after each fixed update of the components.</summary>
    public event Action? OnFixedStep;

    /// <summary>Raised after the late updates, when nothing more moves in this frame.</summary>
    public event Action? OnFrameEnded;

    /// <summary>From a picture's coordinates (origin top left, y down) to the canvas (origin at the centre, y up).</summary>
    public static Vector2 PictureToCanvas(Vector2 point) => new(point.X - Width / 2f, Height / 2f - point.Y);

    public static Vector2 CanvasToPicture(Vector2 point) => new(point.X + Width / 2f, Height / 2f - point.Y);

    /// <summary>Destroys the present scene's nodes; the caller builds the new ones under <see cref="sceneRoot"/>.</summary>
    public void BeginScene(string name)
    {
        sceneRoot.DestroyChildren();
        sceneName = name;
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => m_MainThread.Post(static state => ((Action)state!)(), action);

    public void Tick(double realSeconds)
    {
        SynchronizationContext.SetSynchronizationContext(m_MainThread);
        if (clock is VirtualClock virtualClock)
        {
            var waitStart = clock.GetTimestamp();
            waits.BlockOnExternalWork();
            externalWait = clock.GetElapsedTime(waitStart);
            virtualClock.Advance(TimeSpan.FromSeconds(realSeconds));
        }

        time.Advance(realSeconds);
        m_MainThread.Drain();
        input.Dispatch();
        while (time.TakeFixedStep())
        {
            loop.FixedUpdate();
            physics.Step(Time.FixedDeltaTime);
            Log.Guard(OnFixedStep);
        }

        loop.Update();
        m_Frames.Run();
        time.FireTimers();
        tweens.Advance();
        waits.Poll();
        loop.LateUpdate();
        layouts.Flush();
        Log.Guard(OnFrameEnded);
    }

    /// <summary>Draws the canvas into <paramref name="viewport"/>, which is in pixels and has the canvas's proportions.</summary>
    /// <param name="preparationBudget">
    /// How long this frame may spend making new images of vectors and text; what does not fit shows in a later frame.
    /// None makes them all, for a picture that must be whole.
    /// </param>
    /// <param name="startRendering">
    /// Has the GPU start colouring what it has been given so far, while the rest of the frame is drawn.
    /// </param>
    public void Draw(SKCanvas canvas, SKRect viewport, TimeSpan? preparationBudget = null, Action? startRendering = null)
    {
        if (preparationBudget != null) m_LiveViewport = viewport;
        Preparation.BeginFrame(preparationBudget, clock);
        m_Painter.Paint(root, canvas, viewport, startRendering);
        Preparation.BeginFrame(null, clock);
    }

    /// <summary>How many offscreen layers the last frame was drawn through.</summary>
    public int layersDrawn => m_Painter.layers;

    /// <summary>
    /// Goes through the drawing of a node where it stands, drawing nothing, and begins the large pictures that it needs on
    /// other threads. Answers whether they are all made; without a window there is nothing to wait for.
    /// </summary>
    public bool Rehearse(Node node) => m_LiveViewport is not { } viewport || m_Painter.Rehearse(node, viewport);

    /// <summary>
    /// Has the GPU meet a picture before any screen shows it. A GPU builds a program for each kind of drawing the first time
    /// it meets it, and a software renderer spends tens of milliseconds on each one: met behind a still screen, they do not
    /// hold up the first frame of a panel. The node waits below the root, neither seen nor touched, until
    /// <see cref="DrawUnseen"/> draws it once under a frame of the window, which then covers it; then it is destroyed.
    /// </summary>
    public void DrawOnceUnseen(Node picture)
    {
        if (m_Unseen is not { isDestroyed: false })
        {
            m_Unseen = AddFullScreenNode("Unseen");
            m_Unseen.layer = DrawLayer.Invisible;
        }

        m_Unseen.AddChild(picture);
    }

    /// <summary>Whether pictures wait for <see cref="DrawUnseen"/>.</summary>
    public bool hasUnseen => m_Unseen is { isDestroyed: false, children.Count: > 0 };

    /// <summary>
    /// Before the frame's own picture covers the canvas: draws the pictures that wait to be drawn unseen, in the order they
    /// came, for as long as the budget lasts and one at least, each handed to the GPU at once.
    /// </summary>
    /// <param name="handOver">Has the GPU draw what it has been given.</param>
    public void DrawUnseen(SKCanvas canvas, SKRect viewport, TimeSpan budget, Action handOver)
    {
        if (!hasUnseen) return;

        var start = clock.GetTimestamp();
        Preparation.BeginFrame(null, clock);
        do
        {
            var picture = m_Unseen!.children[0];
            m_Painter.PaintUnseen(picture, canvas, viewport);
            handOver();
            picture.Destroy();
        }
        while (hasUnseen && clock.GetElapsedTime(start) < budget);
    }

    /// <summary>The present frame, drawn without a window.</summary>
    public SKImage Snapshot(float scale = 1)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)(Width * scale), (int)(Height * scale)));
        surface.Canvas.Clear(SKColors.Black);
        Draw(surface.Canvas, SKRect.Create(Width * scale, Height * scale));
        return surface.Snapshot();
    }

    public void Dispose()
    {
        root.Destroy();
        if (SynchronizationContext.Current == m_MainThread) SynchronizationContext.SetSynchronizationContext(null);
    }

    private Node AddFullScreenNode(string name)
    {
        var node = new Node(name, root);
        node.FillParent();
        return node;
    }
}
