/*
 * Each method writes one setting through the target's node and returns the same target with its
 * static type, so a chain can go on with the target's own members. Sizes, limits, padding, margin
 * and self-alignment belong to the node as its parent sees it. AlignItems, Justified and Spacing
 * instead configure the LayoutGroup on the node itself, and so concern its children.
 */
namespace Frostline.Engine;

/// <summary>Chainable settings for how a node is sized and spaced.</summary>
public static class LayoutModifiers
{
    /// <summary>A fixed size; 0 leaves that axis to layout.</summary>
    public static T Size<T>(this T target, float width, float height) where T : SceneObject
    {
        target.node.size = new Vector2(width, height);
        return target;
    }

    public static T Size<T>(this T target, float side) where T : SceneObject => target.Size(side, side);

    public static T Width<T>(this T target, float width) where T : SceneObject
    {
        target.node.width = width;
        return target;
    }

    public static T Height<T>(this T target, float height) where T : SceneObject
    {
        target.node.height = height;
        return target;
    }

    /// <summary>
    /// Counts the padding but not the margin, and raises a fixed width too if that is smaller.
    /// </summary>
    public static T MinWidth<T>(this T target, float width) where T : SceneObject
    {
        target.node.layout.minWidth = width;
        return target;
    }

    public static T MinHeight<T>(this T target, float height) where T : SceneObject
    {
        target.node.layout.minHeight = height;
        return target;
    }

    /// <summary>
    /// Also cuts down a fixed width. A larger minWidth overrules it.
    /// </summary>
    public static T MaxWidth<T>(this T target, float width) where T : SceneObject
    {
        target.node.layout.maxWidth = width;
        return target;
    }

    public static T MaxHeight<T>(this T target, float height) where T : SceneObject
    {
        target.node.layout.maxHeight = height;
        return target;
    }

    /// <summary>Takes a share of the room that the other children of a row or column leave.</summary>
    public static T Grow<T>(this T target, float share = 1) where T : SceneObject
    {
        // Flow, grid and stack layouts do not read this.
        target.node.layout.grow = share;
        return target;
    }

    /// <summary>
    /// Padding lies inside the node's size: a width of 100 with 10 on the left and right leaves 80
    /// for the content.
    /// </summary>
    public static T Padding<T>(this T target, Insets padding) where T : SceneObject
    {
        target.node.layout.padding = padding;
        return target;
    }

    public static T Padding<T>(this T target, float horizontal, float vertical) where T : SceneObject =>
        target.Padding(new Insets(horizontal, vertical));

    public static T Padding<T>(this T target, float left, float top, float right, float bottom) where T : SceneObject =>
        target.Padding(new Insets(left, top, right, bottom));

    /// <summary>
    /// Replaces the whole margin, as edges left out become 0: Margin(left: 8) followed by
    /// Margin(top: 4) ends with no left margin.
    /// </summary>
    public static T Margin<T>(this T target, float left = 0, float top = 0, float right = 0, float bottom = 0)
        where T : SceneObject
    {
        target.node.layout.margin = new Insets(left, top, right, bottom);
        return target;
    }

    /// <summary>Across a row or column; on both axes in a stack or grid.</summary>
    public static T AlignSelf<T>(this T target, Align align) where T : SceneObject => target.AlignSelf(align, align);

    /// <summary>
    /// In a row, x has no effect, because each child's cell is exactly as wide as the child.
    /// </summary>
    public static T AlignSelf<T>(this T target, Align x, Align y) where T : SceneObject
    {
        (target.node.layout.alignX, target.node.layout.alignY) = (x, y);
        return target;
    }

    public static T AlignItems<T>(this T target, Align align) where T : SceneObject => target.AlignItems(align, align);

    public static T AlignItems<T>(this T target, Align x, Align y) where T : SceneObject
    {
        // These are defaults for the children; a child's own AlignSelf overrides them.
        var group = target.node.Require<LayoutGroup>();
        (group.alignX, group.alignY) = (x, y);
        return target;
    }

    /// <summary>
    /// Read by rows and flows, but not by grids or stacks.
    /// </summary>
    public static T Justified<T>(this T target, Justify justify) where T : SceneObject
    {
        target.node.Require<LayoutGroup>().justify = justify;
        return target;
    }

    public static T Spacing<T>(this T target, float spacing) where T : SceneObject
    {
        target.node.Require<LayoutGroup>().spacing = spacing;
        return target;
    }
}
