namespace Frostline.Engine;

/// <summary>A joint of a rig. The pivot is in the coordinates of the drawing; the parent is -1 for the root.</summary>
public sealed record BoneData(string name, int parent, Vector2 pivot, float rotation);
