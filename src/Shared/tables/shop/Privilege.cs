namespace Frostline.Shared;

/// <summary>One benefit of a logistics service: a percentage, hours or a count, by its type.</summary>
public sealed class Privilege
{
    public PrivilegeType type;
    public int value;
}
