/*
 * Turns lines of text into calls on this driver. Script hands each line to RunStep, which finds by
 * reflection the method whose StepAttribute bears the line's first word, lets Bind turn the rest
 * into arguments, and invokes it. The log is checked after each step, so an error that the game
 * only logged still stops the script at the step under way.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Frostline.Dev;

public sealed partial class Driver
{
    /// <summary>Plays steps, one a line. Empty lines and those that start with # are skipped.</summary>
    public void Script(string script)
    {
        foreach (var (index, line) in script.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line is "" or ['#', ..]) continue;

            try
            {
                if (RunStep(line) is string output) Console.WriteLine(output);
                CheckLog();
            }
            catch (Exception error) when (error is StepFailedException or FormatException)
            {
                throw new StepFailedException($"Line {index + 1}, {line}: {error.Message}");
            }
        }
    }

    private object? RunStep(string line)
    {
        // Private methods count as well as public ones. Two steps of one name would make
        // ToDictionary throw, whichever step was asked for.
        var steps = typeof(Driver).GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(method => method.IsDefined(typeof(StepAttribute)))
            .ToDictionary(method => method.GetCustomAttribute<StepAttribute>()!.name);
        var name = line.Split(' ')[0];
        if (!steps.TryGetValue(name, out var step))
        {
            throw new StepFailedException($"There is no such step; there are {string.Join(", ", steps.Keys.Order())}.");
        }

        var arguments = Bind(step.GetParameters(), line[name.Length..].Trim());
        // Without DoNotWrapExceptions a failed step would arrive as a TargetInvocationException,
        // which Script does not catch.
        return step.Invoke(this, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    /// <summary>A step with one text argument takes the rest of the line; otherwise texts with spaces need quotes.</summary>
    private static object?[] Bind(ParameterInfo[] parameters, string rest)
    {
        var words = Word().Matches(rest).Select(match => match.Groups["word"].Value).ToList();
        // The rest is then passed as typed, quotes included; a single quoted text counts as one
        // word and loses its quotes.
        if (parameters is [var only] && only.ParameterType == typeof(string) && words.Count > 1) words = [rest];

        if (words.Count > parameters.Length || words.Count < parameters.Count(parameter => !parameter.IsOptional))
        {
            var names = parameters.Select(parameter => parameter.IsOptional ? $"[{parameter.Name}]" : parameter.Name);
            throw new StepFailedException($"The arguments are: {string.Join(' ', names)}");
        }

        return
        [
            .. parameters.Select((parameter, index) => index < words.Count
                ? Convert.ChangeType(words[index], parameter.ParameterType, CultureInfo.InvariantCulture)
                : parameter.DefaultValue),
        ];
    }

    [GeneratedRegex("""
        "(?<word>[^"]*)"|(?<word>\S+)
        """)]
    private static partial Regex Word();
}
