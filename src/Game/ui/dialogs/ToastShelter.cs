namespace Frostline.Game;

/// <summary>Marks the caption of a full screen: a toast that answers a tap on that screen stands below it, not over it.</summary>
public sealed class ToastShelter : Component;
