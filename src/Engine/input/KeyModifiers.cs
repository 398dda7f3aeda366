/*
 * The values are separate bits, so Shift held with Control is 3.
 */
namespace Frostline.Engine;

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
}
