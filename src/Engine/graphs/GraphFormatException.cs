namespace Frostline.Engine;

/// <summary>A graph file that cannot be read as a graph, with the place in it.</summary>
public sealed class GraphFormatException(string message) : Exception(message);
