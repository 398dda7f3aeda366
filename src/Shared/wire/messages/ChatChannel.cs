namespace Proto;

/// <summary>Who hears a chat line.</summary>
public enum ChatChannel
{
    Global,
    Local,
    System,
    Private,
}
