namespace Frostline.Game;

/// <summary>The numbers of equipment under the bonuses in force.</summary>
public static class EquipmentExtensions
{
    extension(EquipmentDataBase equipment)
    {
        /// <summary>The piece's own block, refilled at every read.</summary>
        public UnitAttribute attribute => equipment.GetAttribute(PlayerBonuses.current);

        public void CalculateAttribute(int level, UnitAttribute attribute) =>
            equipment.CalculateAttribute(level, attribute, PlayerBonuses.current);

        public BigInteger CalculateEquipmentCE() => equipment.CalculateEquipmentCE(PlayerBonuses.current);
    }
}
