namespace Frostline.Dev;

/// <summary>Something the monkey found wrong: at which action, after which kind of input, and what it saw.</summary>
public sealed record MonkeyFault(int action, string after, string what, string detail)
{
    /// <summary>The same fault found twice reads the same here, whatever numbers and ids it carries.</summary>
    public string gist => System.Text.RegularExpressions.Regex.Replace(what, @"\d+", "#");

    public override string ToString() => $"action {action}, after {after}: {what}";
}
