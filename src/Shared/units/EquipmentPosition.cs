/*
 * Numbers the equipment slots 0 to 4 and ties each to its key text.
 */
namespace Frostline.Shared;

/// <summary>A hero's five equipment slots.</summary>
public enum EquipmentPosition
{
    [KeyText("主手武器")] PrimaryWeapon = 0,
    [KeyText("副手武器")] SecondaryWeapon = 1,
    [KeyText("头盔")] Helmet = 2,
    [KeyText("防具")] Armor = 3,
    [KeyText("配饰")] Ornament = 4,
}
