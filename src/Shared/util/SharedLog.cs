namespace Frostline.Shared;

/// <summary>Where shared code reports errors. It may be called from any thread.</summary>
public static class SharedLog
{
    public static Action<string> error { get; set; } = Console.Error.WriteLine;
}
