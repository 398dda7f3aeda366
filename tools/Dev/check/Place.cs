using System.Runtime.CompilerServices;
using System.Text;

namespace Frostline.Dev;

/// <summary>A file, or a row of one, that requirements are stated about.</summary>
public sealed class Place(CheckReport report, string where)
{
    public Place Row(int index) => new(report, $"{where}, row {index + 1}");

    public void Fail(string problem) => report.Add($"{where}: {problem}");

    /// <summary>Without a <paramref name="problem"/>, the condition's own text is reported.</summary>
    public void Require(bool holds, string? problem = null, [CallerArgumentExpression(nameof(holds))] string condition = "")
    {
        if (!holds) Fail(problem ?? $"needs {condition}");
    }

    /// <summary>Runs a loader and reports what it throws.</summary>
    public void Try(Action load)
    {
        try
        {
            load();
        }
        catch (Exception exception)
        {
            Fail(exception.Message);
        }
    }

    public void Item(int id) => Require(ConfigLoader.FindItemConfig(id) != null, $"there is no item {id}");

    public void Asset<T>(string address) where T : class =>
        Require(Assets.Has<T>(address), $"there is no {typeof(T).Name} \"{address}\"");

    public void Sprite(string address) => Asset<Sprite>(address);

    /// <summary>Requires a term whose placeholders go exactly as far as the number of arguments it is given.</summary>
    public void Term(string key, int arguments = 0)
    {
        if (!Terms.TryGet(key, out var text) || text.Length == 0)
        {
            Fail($"there is no term \"{key}\"");
            return;
        }

        var isComplete = Enumerable.Range(0, arguments).All(index => text.Contains($"{{{index}", StringComparison.Ordinal));
        Try(() => Require(
            isComplete && CompositeFormat.Parse(text).MinimumArgumentCount == arguments,
            $"the term \"{key}\" must have {arguments} placeholders"));
    }

    /// <summary>Requires a campaign stage; 0-0 stands for the very start.</summary>
    public void Stage(int chapter, int level) =>
        Require((chapter, level) is (0, 0) or ( >= 1, >= 1 and <= 20), $"there is no stage {chapter}-{level}");
}
