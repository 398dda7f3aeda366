namespace Frostline.Shared;

/// <summary>
/// A record whose parameters the server checks before any handler sees them: present unless nullable, no number negative,
/// no enumeration outside its members.
/// </summary>
public interface IPayload;
