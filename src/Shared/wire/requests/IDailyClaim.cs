namespace Frostline.Shared;

/// <summary>
/// A request that uses or claims one of the day's allowances. It names the game day whose allowance the client counted
/// it in; the server refuses it once it has begun a later day, so that a tap just before the reset is never paid for
/// from the new day's allowance while the client marks it in the old one. Without a day it counts in the day it is
/// answered in.
/// </summary>
public interface IDailyClaim
{
    DateOnly? day { get; }
}
