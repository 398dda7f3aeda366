namespace Frostline.Shared;

/// <summary>Lets a payload's number be below zero.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class MayBeNegativeAttribute : Attribute;
