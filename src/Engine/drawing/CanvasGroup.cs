namespace Frostline.Engine;

/// <summary>Fades, greys out or switches off the input of a node and all below it.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha { get; set; } = 1;

    public bool isGrayscale { get; set; }

    /// <summary>
    /// Not drawn at all, yet still in place for the pointer: a screen held back while its pictures are made, which covers
    /// nothing of what is still seen until it shows.
    /// </summary>
    public bool isHeldBack { get; set; }

    /// <summary>When false, the pointer passes through.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>When false, controls still stop the pointer but do not react.</summary>
    public bool interactable { get; set; } = true;

    public static bool AllowsInteraction(Node? node) =>
        node == null || (node.drawingParts.group is not { enabled: true, interactable: false } && AllowsInteraction(node.parent));
}
