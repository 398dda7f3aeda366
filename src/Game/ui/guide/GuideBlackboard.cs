namespace Frostline.Game;

/// <summary>Named sets of variables that the guide graphs read and wait on; "Global" is the one they all share.</summary>
public sealed class GuideBlackboard
{
    public const string GLOBAL = "Global";

    private static readonly Dictionary<string, GuideBlackboard> s_Boards = [];

    private readonly Dictionary<string, object?> m_Variables = [];

    public static GuideBlackboard global => Find(GLOBAL);

    public static GuideBlackboard Find(string name)
    {
        if (!s_Boards.TryGetValue(name, out var board)) s_Boards[name] = board = new GuideBlackboard();
        return board;
    }

    public void SetVariable(string name, object? value) => m_Variables[name] = value;

    public T? GetVariable<T>(string name) => m_Variables.TryGetValue(name, out var value) && value is T typed ? typed : default;
}
