namespace Frostline.Game;

/// <summary>The record of the signed-in player.</summary>
public static class CurrentRecord
{
    private static GameData? s_Current;

    extension(GameData)
    {
        public static bool isLoaded => s_Current != null;

        public static GameData current => s_Current ?? throw new InvalidOperationException("No player record is installed.");

        /// <summary>Replaces the record as a whole; those who watch the live view see the new one.</summary>
        public static void LoadCurrent(GameData gameData)
        {
            s_Current?.observer = null;
            s_Current = gameData;
            DataBridge.Init(gameData);
        }
    }
}
