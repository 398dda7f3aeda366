namespace Frostline.Dev;

public sealed partial class Driver
{
    /// <summary>Opens the developer console, types a command into it, runs it and waits for its calls to end.</summary>
    [Step("console")]
    public void RunConsoleCommand(string command)
    {
        if (DebugPanel.instance is not { isShow: true } panel) throw Failure("This account has no developer console.");

        var name = command.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
        if (!DebugLogConsole.HasCommand(name))
        {
            throw Failure($"The console has no command \"{name}\"; it has {string.Join(", ", DebugLogConsole.commandNames)}.");
        }

        if (!panel.isConsoleVisible) Key(nameof(Engine.Key.Backquote));
        Tap("DebugLogManager/Command");
        Type(command);
        Key(nameof(Engine.Key.Enter));
        Settle();
    }
}
