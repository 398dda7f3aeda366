namespace Frostline.Dev;

/// <summary>A node that is being shown, with the part of the canvas that its masks leave it.</summary>
internal sealed record Sight(Node node, Rect area, Rect clip, bool takesInput)
{
    /// <summary>What its label says, without markup.</summary>
    public string? text { get; } = TextOf(node);

    public bool isInView => area.Expanded(0.5f).Overlaps(clip);

    public bool isCenterInView => clip.Contains(area.center);

    /// <summary>The control that a tap on it is meant for.</summary>
    public Node? control => ControlOf(node);

    /// <summary>The nearest scroll view around it that has anywhere to scroll to.</summary>
    public ScrollView? list
    {
        get
        {
            var view = node.parent?.GetInParents<ScrollView>();
            while (view?.range == Vector2.Zero) view = view.node.parent?.GetInParents<ScrollView>();
            return view;
        }
    }

    public static string? TextOf(Node node) =>
        node.Get<Label>() is { enabled: true, text.Length: > 0 } label ? label.plainText.ReplaceLineEndings(" ") : null;

    public static Node? ControlOf(Node? node) => HitTest.HandlerOf<IClickHandler>(node) ?? HitTest.HandlerOf<IPressHandler>(node);
}
