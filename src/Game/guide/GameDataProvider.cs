namespace Frostline.Game;

/// <summary>Offers the guide's graphs what they may say of the player, such as the name to address them by.</summary>
public sealed class GameDataProvider : Component
{
    /// <summary>The signed-in player's name.</summary>
    public static string username => TcbUtil.userData.username ?? "";
}
