namespace Frostline.Game;

/// <summary>A hero of the signed-in player: its numbers under the bonuses in force, and its access to the warehouse.</summary>
public static class CharacterDataExtensions
{
    private const int ParallelStrengths = 64;

    extension(CharacterData member)
    {
        /// <summary>The hero's own block, refilled at every read.</summary>
        public UnitAttribute attribute => member.GetAttribute(PlayerBonuses.current);

        public void CalculateAttribute(int level, int rarity, UnitAttribute attribute) =>
            member.CalculateAttribute(level, rarity, attribute, PlayerBonuses.current);

        public BigInteger CalculateCE() => member.CalculateCE(PlayerBonuses.current);

        public int CompareTo(CharacterData other) => member.CompareTo(other, PlayerBonuses.current);

        public bool Equip(EquipmentPosition position, EquipmentDataBase item) => GameData.current.Equip(member, position, item);

        public bool Unequip(EquipmentPosition position) => GameData.current.Unequip(member, position);

        public bool HaveBetterEquipment(EquipmentPosition position) => GameData.current.HaveBetterEquipment(member, position);

        /// <summary>Whether the warehouse holds something better for any slot.</summary>
        public bool HaveBetterEquipment() => member.HaveBetterEquipment((EquipmentPosition)(-1));
    }

    /// <summary>
    /// Each hero's strength under the bonuses in force. A long roster is reckoned on several threads: every hero works in
    /// blocks of its own and the tables may be read from anywhere.
    /// </summary>
    public static BigInteger[] CalculateCEs(IReadOnlyList<CharacterData> members)
    {
        var bonuses = PlayerBonuses.current;
        var strengths = new BigInteger[members.Count];
        if (members.Count < ParallelStrengths)
        {
            for (var i = 0; i < members.Count; i++) strengths[i] = members[i].CalculateCE(bonuses);
        }
        else
        {
            Parallel.For(0, members.Count, i => strengths[i] = members[i].CalculateCE(bonuses));
        }

        return strengths;
    }

    /// <summary>The roster order, working out each hero's strength only once.</summary>
    public static IOrderedEnumerable<CharacterData> StrongestFirst(this IEnumerable<CharacterData> members) =>
        members.OrderByDescending(member => (member.CalculateCE(), member.rarity));
}
