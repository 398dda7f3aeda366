namespace Frostline.Game;

/// <summary>The switches of the server that the game talks to.</summary>
public static class CurrentServerConfig
{
    private static ServerConfig? s_Current;

    extension(ServerConfig)
    {
        public static ServerConfig current => s_Current ??= new ServerConfig();

        public static void LoadCurrent(ServerConfig? currentConfig) => s_Current = currentConfig;
    }
}
