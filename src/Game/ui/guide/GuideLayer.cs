namespace Frostline.Game;

/// <summary>Holds the guide's mask and its dialogue box above the popups and below the toasts, across every scene.</summary>
public sealed class GuideLayer : Component
{
    public static Node Create()
    {
        GuideGraphs.Install();
        var layer = new Node("GuideLayer");
        layer.FillParent();
        layer.AddChild(Make<GuideMask>());
        layer.AddChild(Make<GuideDialogueBox>());
        layer.Add(new GuideLayer());
        return layer;
    }

    protected override void Awake()
    {
        if (!UIManager.available || UIManager.GetLayerRectTransform(UILayer.Top) is not { } top) return;

        node.SetParent(UIManager.rootPanel);
        node.FillParent();
        node.siblingIndex = top.siblingIndex;
    }
}
