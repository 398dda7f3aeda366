namespace Frostline.Dev;

/// <summary>
/// Makes a method of <see cref="Driver"/> a script step. The step's words become its arguments, and a string that it
/// answers is printed.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StepAttribute(string name) : Attribute
{
    public string name { get; } = name;
}
