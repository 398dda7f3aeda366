namespace Frostline.Shared;

/// <summary>What using a prop does.</summary>
public enum PropType
{
    NormalCharacterIntel = 0,
    RareCharacterIntel = 1,
    GoldBag = 2,
    ExpBookBag = 3,
    MaterialBox = 4,
    RandomEquipment = 5,
    CareerCertificateBox = 6,
}
