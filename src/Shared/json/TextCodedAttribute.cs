namespace Frostline.Shared;

/// <summary>Marks a number, a bool or an array of them that JSON carries as text.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TextCodedAttribute : Attribute;
