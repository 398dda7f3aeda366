namespace Frostline.Engine;

/// <summary>One leaf of a book: the page it shows on the right, and what its other side shows once turned.</summary>
public sealed record BookSheet(Node front, Node back);
