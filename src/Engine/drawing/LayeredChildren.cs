namespace Frostline.Engine;

/// <summary>
/// Has the painter draw the children of its node layer by layer: the first graphic of every child, then the second of every
/// child, and so on. Children that do not overlap, such as the cells of a list, look just the same, and the GPU gets runs
/// of alike drawings, such as every cell's frame and then every cell's glow, which it draws in far fewer calls. Children
/// that overlap, or that clip what lies below them, are drawn one after the other as usual.
/// </summary>
public sealed class LayeredChildren : Component;
