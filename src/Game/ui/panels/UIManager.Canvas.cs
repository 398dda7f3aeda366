/*
 * Builds the root of the interface, a root panel holding one full-size container for each UILayer
 * value, and answers pointer tests against it. OnAttach makes the tree and Awake publishes the
 * instance that the static members read. Update then polls DeviceBridge, lifting the root panel
 * above a touch keyboard and insetting the Fixed layer whenever the safe area changes. Members
 * that go through the instance throw until Awake has run.
 */
namespace Frostline.Game;

public sealed partial class UIManager
{
    private const float SafeAreaTweenSeconds = 0.25f;

    private static readonly List<Node> s_Raycasters = [];
    private static UIManager? s_Instance;

    private Node m_RootPanel = null!;
    private Node[] m_Layers = [];
    private Rect m_LastSafeAreaRect;
    private bool m_IsKeyboardVisible;

    public static event Action<Rect>? OnSafeAreaChanged;

    public static bool available => s_Instance.IsAlive();

    public static Node rootCanvas => instance.node;

    /// <summary>Holds the layers, and rises above a touch keyboard.</summary>
    public static Node rootPanel => instance.m_RootPanel;

    /// <summary>
    /// Refreshed only while the keyboard is visible, so the last height stays readable afterwards.
    /// </summary>
    public static int keyboardHeight { get; private set; }

    public static bool enableSafeAreaFitter
    {
        get;
        set
        {
            field = value;
            // Before Awake there is no instance and the value is only stored; UpdateSafeArea reads
            // it once Update sees a safe area.
            s_Instance?.UpdateSafeArea(useTween: true);
        }
    } = true;

    private static UIManager instance => s_Instance ?? throw new InvalidOperationException("The interface has not started.");

    public static Node? GetLayerRectTransform(UILayer type) => instance.m_Layers.ElementAtOrDefault((int)type);

    public static bool IsOverUI() => GetMouseOveredObject() != null;

    public static bool IsOverRaycastUI() => IsOverUI();

    public static bool IsOverTargetUI(Node target) => HitTest.At(Input.pointer.position, target) != null;

    public static Node? GetMouseOveredObject()
    {
        // The first hit wins, and Awake lists the manager's own node first, so the interface is
        // found before external trees.
        foreach (var canvas in s_Raycasters)
        {
            if (!canvas.isDestroyed && HitTest.At(Input.pointer.position, canvas) is { } hit) return hit;
        }

        return null;
    }

    /// <summary>Counts another tree as interface in the pointer tests.</summary>
    public static void AddExternalRaycaster(Node? raycaster)
    {
        if (raycaster != null && !s_Raycasters.Contains(raycaster)) s_Raycasters.Add(raycaster);
    }

    public static void RemoveExternalRaycaster(Node? raycaster) => s_Raycasters.RemoveAll(listed => listed == raycaster);

    protected override void OnAttach()
    {
        node.FillParent();
        m_RootPanel = Container("RootPanel", node);
        // Names come in the order of their values, so a layer's value is its index here: Popup, 2,
        // is the third container. Values with gaps would break the lookups by cast.
        m_Layers = [.. Enum.GetNames<UILayer>().Select(name => Container(name, m_RootPanel))];
    }

    protected override void Awake()
    {
        s_Instance = this;
        SceneLoader.onPreload += OnPreloadScene;
        s_Raycasters.Clear();
        s_Raycasters.Add(node);
    }

    protected override void Update()
    {
        // The field still holds last frame's answer, which lets one more pass run after the
        // keyboard closes and put the panel back to 0.
        if (m_IsKeyboardVisible || DeviceBridge.isKeyboardVisible)
        {
            m_IsKeyboardVisible = DeviceBridge.isKeyboardVisible;
            m_RootPanel.anchoredPosition = new Vector2(0, m_IsKeyboardVisible ? ShiftAboveKeyboard() : 0);
        }

        if (DeviceBridge.safeArea == m_LastSafeAreaRect) return;

        m_LastSafeAreaRect = DeviceBridge.safeArea;
        UpdateSafeArea(useTween: false);
    }

    /// <summary>
    /// The handler is static and the event outlives the manager: left subscribed, it would clean
    /// twice per preload once another manager woke.
    /// </summary>
    protected override void OnDestroy() => SceneLoader.onPreload -= OnPreloadScene;

    private static void OnPreloadScene(string sceneName) => CleanPanels();

    private static Node Container(string name, Node parent)
    {
        var container = new Node(name, parent);
        container.FillParent();
        return container;
    }

    /// <summary>The screen is always upright, so only its top edge is inset.</summary>
    private void UpdateSafeArea(bool useTween)
    {
        var layer = m_Layers[(int)UILayer.Fixed];
        var fits = enableSafeAreaFitter && m_LastSafeAreaRect != default;
        // A safe area whose top is at 1800 on a stage 2000 high gives 0.9, leaving the upper tenth
        // free.
        var anchorMax = new Vector2(1, fits ? m_LastSafeAreaRect.max.Y / Stage.Height : 1);
        if (useTween) Tweens.Value(layer, () => layer.anchorMax, at => layer.anchorMax = at, anchorMax, SafeAreaTweenSeconds);
        else layer.anchorMax = anchorMax;
        OnSafeAreaChanged?.Invoke(m_LastSafeAreaRect);
    }

    /// <summary>
    /// Enough to put the focused field one field height above the keyboard; without one, the keyboard's height.
    /// </summary>
    private float ShiftAboveKeyboard()
    {
        keyboardHeight = DeviceBridge.keyboardHeight;
        if (Input.selected is not { } field || field.Get<IKeyboardHandler>() == null) return keyboardHeight;

        // Measured within the root panel, so the shift already applied does not feed back into the
        // next frame's result. With a keyboard of 600, a field centred 200 from the bottom and 80
        // high moves up 480; one centred at 900 gives -220, hence 0.
        var fromBottom = m_RootPanel.CanvasToLocal(field.canvasRect.center).Y + m_RootPanel.height / 2;
        return Math.Max(0, (int)(keyboardHeight - fromBottom + field.height));
    }
}
