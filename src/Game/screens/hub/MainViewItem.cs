namespace Frostline.Game;

/// <summary>One of the hub's bottom tabs: a lockable item whose control is a toggle.</summary>
public sealed class MainViewItem(MainViewPageType targetPageType) : LockableUIItem
{
    public MainViewPageType targetPageType { get; } = targetPageType;

    public Toggle? toggle => selectable as Toggle;

    public event Action<MainViewItem, bool>? onStateChanged;

    protected override void Awake()
    {
        if (toggle != null) toggle.OnValueChanged += isOn => onStateChanged?.Invoke(this, isOn);
    }
}
