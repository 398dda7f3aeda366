namespace Frostline.Shared;

/// <summary>The contents of one treasure box of a special event.</summary>
[Configuable]
public sealed class SpecialEventRewardConfig
{
    public int eventId;
    public int index;
    public List<Reward> rewards = [];
}
