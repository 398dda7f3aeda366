namespace Frostline.Game;

/// <summary>The docked chat window.</summary>
public sealed partial class ChatPanel : UIPanelBase
{
    // TODO: enable the input once chat is unlocked.
    public static void RefreshUnlockStatus()
    {
    }

    // TODO: move the window's content.
    public static void AdjustOffset(bool isInBase)
    {
    }

    // TODO: the layout.
    protected override SceneObject Layout() => new Node();
}
