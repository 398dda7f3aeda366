namespace Frostline.Engine;

/// <summary>An unindented line of a score file, such as "sound Click01", with the parts indented under it.</summary>
internal sealed record ScoreBlock(string file, string[] words, List<string[]> parts)
{
    public string name => words[1];

    public static List<ScoreBlock> Read(string path)
    {
        List<ScoreBlock> blocks = [];
        foreach (var line in File.ReadLines(path))
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is [] or [['#', ..], ..]) continue;

            if (line[0] != ' ') blocks.Add(new ScoreBlock(Path.GetFileName(path), words, []));
            else if (words[0] == "|") blocks[^1].parts[^1] = [.. blocks[^1].parts[^1], .. words];
            else blocks[^1].parts.Add(words);
        }

        return blocks;
    }
}
