namespace Frostline.Game;

/// <summary>The game's one list of banned words, which is filled at sign-in.</summary>
public static class IllegalWordDetection
{
    private static readonly WordFilter s_Filter = new();

    public static void Init(IEnumerable<string>? words) => s_Filter.Add(words ?? []);

    /// <summary>The length of each banned word in the text, by its start.</summary>
    public static Dictionary<int, int> DetectIllegalWords(string? text) => s_Filter.Detect(text);

    public static string Filter(string text, string mask = "*") => s_Filter.Filter(text, mask[0]);
}
