namespace Frostline.Shared;

/// <summary>A special event and its unlock point.</summary>
[Configuable]
public sealed class SpecialEventConfig : IDescriptor
{
    public int eventId;
    public int unlockedChapter;
    public int unlockedLevel;
}
