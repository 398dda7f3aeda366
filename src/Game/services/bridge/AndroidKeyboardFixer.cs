namespace Frostline.Game;

/// <summary>Turns the touches that the touch keyboard's own window swallows into clicks on the game.</summary>
public sealed class AndroidKeyboardFixer : Component
{
    public static event Action<Vector2>? OnNativeTouched;

    /// <summary>The nodes whose touch keeps the keyboard open.</summary>
    public static List<Node> ignoreHideKeyboardObjects { get; } = [];

    protected override void Awake() => DeviceBridge.OnKeyboardWindowTouched += OnTouchEvent;

    protected override void OnDestroy() => DeviceBridge.OnKeyboardWindowTouched -= OnTouchEvent;

    private static void OnTouchEvent(Vector2 position) => ForwardAsync(position).Forget();

    private static async Task ForwardAsync(Vector2 position)
    {
        OnNativeTouched?.Invoke(position);
        var field = Input.selected;
        var keepsKeyboard = ignoreHideKeyboardObjects.Exists(it => it.activeInHierarchy && it.canvasRect.Contains(position));
        Stage.current.input.PressPointer(position);
        Stage.current.input.ReleasePointer(position);

        await Wait.NextFrame();
        if (!keepsKeyboard) Input.selected = null;
        else if (Input.selected?.Get<IKeyboardHandler>() == null) Input.selected = field;
    }
}
