/*
 * Holds one weighted outcome, whose type starts at -1, outside IntelligenceType's named members.
 */
namespace Frostline.Shared;

/// <summary>One outcome of collecting intelligence.</summary>
[Configuable]
public sealed class IntelligenceCollectConfig
{
    public IntelligenceType intelligenceType = (IntelligenceType)(-1);
    public int intelligenceCount;
    public int weight;
}
