namespace Frostline.Game;

/// <summary>Republishes the value of the toggle on its node, inverted.</summary>
public sealed class ReverseToggleEvent : Component
{
    public event Action<bool>? onValueChangedReverse;

    protected override void Awake()
    {
        var toggle = node.Require<Toggle>();
        onValueChangedReverse?.Invoke(!toggle.isOn);
        toggle.OnValueChanged += isOn => onValueChangedReverse?.Invoke(!isOn);
    }
}
