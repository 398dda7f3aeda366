namespace Frostline.Shared;

/// <summary>An enumeration member's Chinese name in the data: its term, and the variable part of its asset keys.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeyTextAttribute(string text) : Attribute
{
    public string text { get; } = text;
}
