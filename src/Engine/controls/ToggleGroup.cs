namespace Frostline.Engine;

/// <summary>Keeps at most one of its toggles on. The old one reports going off before the new one reports going on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click on the toggle that is on switches it off.</summary>
    public bool allowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> toggles => members;

    public Toggle? activeToggle => members.Find(static toggle => toggle.isOn);

    internal List<Toggle> members { get; } = [];

    internal void SwitchOffOthers(Toggle? kept, bool notify)
    {
        foreach (var other in members.FindAll(toggle => toggle.isOn && toggle != kept)) other.Set(false, notify);
    }
}
