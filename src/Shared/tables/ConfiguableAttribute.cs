namespace Frostline.Shared;

/// <summary>Marks the row class of a design table, which is stored as "Configs/" and the class name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ConfiguableAttribute : Attribute;
