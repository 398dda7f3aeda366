namespace Frostline.Shared;

/// <summary>A player's standing and opponents in joint training.</summary>
public sealed class JointTrainingData
{
    [TextCoded] public int point = INITIAL_POINT;
    public List<ArenaPlayerData> opponents = [];
    public int refreshCount;
    public int challengeCount;

    public const int INITIAL_POINT = 1000;
}
