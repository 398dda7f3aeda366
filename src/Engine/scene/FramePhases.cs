/*
 * Flags whose names ComponentLoop looks up as methods of a component.
 */
namespace Frostline.Engine;

[Flags]
internal enum FramePhases
{
    None = 0,
    Start = 1,
    FixedUpdate = 2,
    Update = 4,
    LateUpdate = 8,
}
