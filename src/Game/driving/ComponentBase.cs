namespace Frostline.Game;

/// <summary>Something that stands on a special event's map.</summary>
public abstract class ComponentBase : Component
{
    // TODO: note it in the event's hidden components, and upload them.
    public void HideComponent() => node.SetActive(false);
}
