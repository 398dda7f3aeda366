/*
 * Checks the static amount formulas of four skills by calling them directly, with no battle
 * staged.
 */
namespace Frostline.Game.Tests;

/// <summary>Heals and shields are single-precision shares, truncated, so some fall a point short of the exact figure.</summary>
public sealed class SkillAmountTests
{
    /// <summary>
    /// 120% of 2,500 is exactly 3,000, but the single-precision product lands just below it and
    /// truncates to 2,999.
    /// </summary>
    [Theory]
    [InlineData(150, 1000UL, 1500UL)]
    [InlineData(33, 1234UL, 407UL)]
    [InlineData(120, 2500UL, 2999UL)]
    [InlineData(90, 0UL, 0UL)]
    public void AMedicHealsAShareOfItsEnergyAttack(int healPercent, ulong energyDamage, ulong heal) =>
        Assert.Equal(heal, MedicHeal.Amount(healPercent, energyDamage));

    [Theory]
    [InlineData(20, 1000UL, 199UL)]
    [InlineData(15, 12345UL, 1851UL)]
    public void SoothingHealsAShareOfTheTargetsOwnHitPoints(int healPercent, ulong maxHp, ulong heal) =>
        Assert.Equal(heal, SootheSkill.HealAmount(healPercent, maxHp));

    /// <summary>
    /// Singles near 51,000,000,000 are 4,096 apart, and the closest one is 51,000,000,512, so that
    /// is the expected shield.
    /// </summary>
    [Theory]
    [InlineData(1000UL, 30, 300L)]
    [InlineData(1234UL, 30, 370L)]
    [InlineData(0UL, 30, 0L)]
    [InlineData(30_000_000_000UL, 170, 51_000_000_512L)]
    public void AnEnergyShieldFollowsTheMessengersEnergyAttackBeyond32Bits(ulong energyDamage, int shieldPercent, long shield) =>
        Assert.Equal(shield, EnergyShieldSkill.ShieldAmount(energyDamage, shieldPercent));

    /// <summary>
    /// The two attacks are added before the share is taken: 20% of 300 + 200 is 100.
    /// </summary>
    [Fact]
    public void ARapportShieldIsAShareOfBothOfTheReceiversAttacks() =>
        Assert.Equal(100, RapportSkill.ShieldAmount(physicalDamage: 300, energyDamage: 200, buffValue: 20));
}
