namespace Frostline.Game;

/// <summary>What each zone of the edge zone is fought with, what opens it, and whom it admits.</summary>
public static class EdgeZones
{
    private static readonly Career[] s_Everybody = [];

    extension(EdgeZoneType zone)
    {
        public string titleKey => zone.keyText;

        public string descriptionKey => zone.keyText + "描述";

        public BattleFieldType battleFieldType => zone switch
        {
            EdgeZoneType.CombatTraining => BattleFieldType.CombatTraining,
            EdgeZoneType.TechTraining => BattleFieldType.TechTraining,
            EdgeZoneType.StrategyTraining => BattleFieldType.StrategyTraining,
            _ => BattleFieldType.ColdArea,
        };

        public UnlockType unlockType => zone switch
        {
            EdgeZoneType.CombatTraining => UnlockType.CombatTraining,
            EdgeZoneType.TechTraining => UnlockType.TechnicalTraining,
            EdgeZoneType.StrategyTraining => UnlockType.StrategyTraining,
            _ => UnlockType.EdgeZone,
        };

        /// <summary>The base careers that a training zone admits; the cold area admits everybody and answers none.</summary>
        public IReadOnlyList<Career> admittedCareers => zone switch
        {
            EdgeZoneType.CombatTraining => [Career.Assault, Career.Armored, Career.Missileer],
            EdgeZoneType.TechTraining => [Career.Gunner, Career.Medic, Career.Engineer],
            EdgeZoneType.StrategyTraining => [Career.Messenger, Career.Android, Career.Aviator],
            _ => s_Everybody,
        };

        /// <summary>The area in progress and the wave to be fought next in it; a zone not yet entered is at its start.</summary>
        public int[] progress => GameData.current.flags.edgeZoneProgressDict.GetValueOrDefault(zone) ?? [1, 1];
    }
}
