namespace Frostline.Shared;

/// <summary>The swappable parts of a hero's look; the names are the skeleton's slot names.</summary>
public enum CharacterSlotType
{
    Head = 0,
    Face = 1,
    Body = 2,
    LeftLeg = 3,
    RightLeg = 4,
    LeftHand = 5,
    RightHand = 6,
}
