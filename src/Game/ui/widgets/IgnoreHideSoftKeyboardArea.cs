namespace Frostline.Game;

/// <summary>Marks a node whose touches leave the touch keyboard open.</summary>
public sealed class IgnoreHideSoftKeyboardArea : Component
{
    protected override void Awake() => AndroidKeyboardFixer.ignoreHideKeyboardObjects.Add(node);

    protected override void OnDestroy() => AndroidKeyboardFixer.ignoreHideKeyboardObjects.Remove(node);
}
