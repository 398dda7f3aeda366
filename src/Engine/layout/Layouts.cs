/*
 * Each container method creates a layout component with its settings, puts it on a named node and
 * then parents the children to that node in the order given. Containers come back as nodes, so
 * calls can nest, while the scroll methods return the ScrollView component. Settings are in place
 * before the component is attached.
 */
namespace Frostline.Engine;

/// <summary>Builds containers in the shape of the tree they make. A null child is skipped.</summary>
public static class Layouts
{
    public static Node Row(float spacing, params IEnumerable<SceneObject?> children) =>
        Node.With(new RowLayout { spacing = spacing }, "Row").node.Children(children);

    public static Node Column(float spacing, params IEnumerable<SceneObject?> children) =>
        Node.With(new ColumnLayout { spacing = spacing }, "Column").node.Children(children);

    public static Node Stack(params IEnumerable<SceneObject?> children) =>
        Node.With(new StackLayout(), "Stack").node.Children(children);

    /// <summary>
    /// With 0 columns, the grid fits as many as its width allows.
    /// </summary>
    public static Node Grid(int columns, float spacing, params IEnumerable<SceneObject?> children) =>
        Node.With(new GridLayout { columns = columns, spacing = spacing }, "Grid").node.Children(children);

    public static Node Flow(float spacing, params IEnumerable<SceneObject?> children) =>
        Node.With(new FlowLayout { spacing = spacing }, "Flow").node.Children(children);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Node Spacer() => new Node("Spacer").Grow();

    public static ScrollView Scroll(SceneObject content) => Node.With(new ScrollView(content.node), "Scroll");

    /// <summary>
    /// Scrolls sideways only, as vertical scrolling is switched off here.
    /// </summary>
    public static ScrollView HorizontalScroll(SceneObject content) =>
        Node.With(new ScrollView(content.node) { horizontal = true, vertical = false }, "Scroll");
}
