namespace Frostline.Dev;

/// <summary>Hands the command line to the command that it names.</summary>
internal static class Program
{
    private const int UsageError = 2;

    /// <summary>Says how a command is called, and answers the exit code for that.</summary>
    public static int Usage(IDevCommand command)
    {
        Console.Error.WriteLine($"usage: ./dev {command.usage}");
        return UsageError;
    }

    private static int Main(string[] args)
    {
        Desktop.NativeHeap.ShareAmongThreads();
        var commands = Discovery.CreateAll<IDevCommand>();
        if (commands.FirstOrDefault(command => command.usage.Split(' ')[0] == args.FirstOrDefault()) is { } chosen)
        {
            return chosen.Run(args[1..]);
        }

        var width = commands.Select(command => command.usage.Length).DefaultIfEmpty().Max();
        foreach (var command in commands) Console.Error.WriteLine($"./dev {command.usage.PadRight(width)}  {command.summary}");
        return UsageError;
    }
}
