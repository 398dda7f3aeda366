namespace Frostline.Engine;

/// <summary>Where a graph node stands after a tick.</summary>
public enum NodeStatus
{
    Running,
    Success,
    Failure,
}
