using System.Globalization;
using System.Reflection;

namespace Frostline.Game;

/// <summary>
/// The developer console's commands: named, described, and overloaded by their typed arguments, which are integers or
/// names and numbers of enumerations.
/// </summary>
public static class DebugLogConsole
{
    private static readonly Dictionary<string, List<Command>> s_Commands = [];

    public static IEnumerable<string> commandNames => s_Commands.Keys.Order(StringComparer.Ordinal);

    public static void AddCommand(string name, string description, Delegate handler)
    {
        if (!s_Commands.TryGetValue(name, out var overloads)) s_Commands[name] = overloads = [];
        overloads.Add(new Command(description, handler));
    }

    /// <summary>Removes every argument form of the name.</summary>
    public static void RemoveCommand(string name) => s_Commands.Remove(name);

    public static bool HasCommand(string name) => s_Commands.ContainsKey(name);

    /// <summary>Runs a typed line, such as "addItem 409010 3". A command that awaits something goes on by itself.</summary>
    /// <returns>False, with the reason in the log, when no command of that name takes those arguments.</returns>
    public static bool ExecuteCommand(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (words is not [var name, .. var arguments]) return false;

        if (!s_Commands.TryGetValue(name, out var overloads))
        {
            Log.Warning($"没有名为 {name} 的命令，输入 help 查看全部命令");
            return false;
        }

        foreach (var command in overloads)
        {
            if (!command.TryBind(arguments, out var values)) continue;

            Log.Info($"> {line.Trim()}");
            if (command.handler.DynamicInvoke(values) is Task task) task.Forget();
            return true;
        }

        Log.Warning($"{name} 的参数不对，可用的形式：{string.Join("；", overloads.Select(command => command.Usage(name)))}");
        return false;
    }

    /// <summary>Every form of every command, one a line.</summary>
    public static string Help() =>
        string.Join('\n', commandNames.SelectMany(name => s_Commands[name].Select(command => command.Usage(name))));

    private sealed record Command(string description, Delegate handler)
    {
        private ParameterInfo[] parameters => handler.Method.GetParameters();

        public string Usage(string name) =>
            string.Join(' ', [name, .. parameters.Select(parameter => $"<{parameter.Name}>")]) + $"  {description}";

        public bool TryBind(string[] arguments, out object?[] values)
        {
            values = new object?[arguments.Length];
            if (arguments.Length != parameters.Length) return false;

            for (var i = 0; i < arguments.Length; i++)
            {
                if (Parse(arguments[i], parameters[i].ParameterType) is not { } value) return false;

                values[i] = value;
            }

            return true;
        }

        private static object? Parse(string text, Type type)
        {
            if (type == typeof(int)) return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;
            if (type == typeof(string)) return text;
            if (type.IsEnum && Enum.TryParse(type, text, ignoreCase: true, out var member) && Enum.IsDefined(type, member!)) return member;
            return null;
        }
    }
}
