namespace Frostline.Dev;

/// <summary>One command of <c>./dev</c>. Every implementation in this project is found by reflection.</summary>
public interface IDevCommand
{
    /// <summary>The command's name followed by its arguments, such as "play FILE [--seed N]".</summary>
    string usage { get; }

    string summary { get; }

    /// <summary>Runs with the arguments after the command's name and answers the exit code.</summary>
    int Run(string[] args);
}
