namespace Frostline.Engine;

/// <summary>What gives a node a natural size: its text, or its children. Sizes here leave out the node's padding.</summary>
internal interface ILayoutContent
{
    /// <summary>Whether less height than it measures still shows everything, by scrolling.</summary>
    bool canLoseHeight => false;

    float MeasureWidth();

    float MeasureHeight(float width);

    /// <summary>Whether it decides this child's size and place.</summary>
    bool Manages(Node child) => false;

    void Arrange() { }
}
