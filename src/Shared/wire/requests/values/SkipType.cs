namespace Frostline.Shared;

/// <summary>How much of the guide a fresh record skips.</summary>
public enum SkipType
{
    None,
    First,
    All,
}
