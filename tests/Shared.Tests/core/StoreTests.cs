/*
 * Checks the store's stages, prices and random offers, and the arithmetic of the prize wheel.
 * Neither class uses the sample tables: prices are tested on items built by hand, and the draws
 * are compared with the rows that StoreRules itself exposes. Randomness is seeded, and the
 * assertions state rules that hold for the drawn offers instead of naming particular results. The
 * wheel tests need no chance at all, since the roll is passed in.
 */
namespace Frostline.Shared.Tests;

public sealed class StoreTests
{
    /// <summary>
    /// A stage begins exactly at its level: 2-7 is still stage 1 and 2-8 is stage 2. Past 8-1 the
    /// stage stays at 5.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 1)]
    [InlineData(2, 8, 2)]
    [InlineData(4, 3, 3)]
    [InlineData(6, 1, 4)]
    [InlineData(8, 1, 5)]
    [InlineData(12, 4, 5)]
    public void TheStoreStageFollowsTheTopLevel(int chapter, int level, int stage) =>
        Assert.Equal(stage, StoreRules.Stage(chapter, level).stage);

    [Fact]
    public void TheStageNamesTheLevelThatOpensTheNextUntilAllAreOpen()
    {
        Assert.Equal((2, 8), StoreRules.Stage(2, 7).next);
        Assert.Equal((6, 1), StoreRules.Stage(5, 20).next);
        // Stage 5 is the last, so there is no next level to name.
        Assert.Null(StoreRules.Stage(8, 1).next);
    }

    /// <summary>
    /// The discount is the number of tenths taken off, so 6 leaves 3000 x 0.4 = 1200. Exact halves
    /// go to the even number: 2.5 becomes 2, 3.5 becomes 4 and 166.5 becomes 166. Points cost five
    /// times the row's price.
    /// </summary>
    public static TheoryData<StorePaymentType, int, int, int, int> Prices => new()
    {
        // payment, gold or badge price of the row, count, discount in tenths, price
        { StorePaymentType.Gold, 1000, 3, 0, 3000 },
        { StorePaymentType.Gold, 1000, 3, 6, 1200 },
        { StorePaymentType.Gold, 333, 1, 5, 166 },
        { StorePaymentType.SnowFoxBadge, 5, 1, 6, 2 },
        { StorePaymentType.SnowFoxBadge, 5, 1, 5, 2 },
        { StorePaymentType.SnowFoxBadge, 7, 1, 5, 4 },
        { StorePaymentType.HumanResourcePoints, 100, 1, 0, 500 },
        { StorePaymentType.HumanResourcePoints, 100, 1, 2, 400 },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void AnOfferIsPricedWithItsDiscountAndHalvesGoToTheEvenNeighbour(
        StorePaymentType payment, int price, int count, int discount, int expected)
    {
        // Both price fields get the same number, so one column of test data serves every payment
        // type.
        var item = new MaterialData { id = 401001, buyPriceGold = price, buyPriceBadge = price, count = count };
        var offer = new StoreItemData { data = item, paymentType = payment, discount = discount };
        Assert.Equal(expected, (int)StoreRules.Price(offer));
    }

    [Fact]
    public void ADrawMakesTheFreeOfferThenOneOfferPerRowWithItsEquipmentInTurn()
    {
        var stage = 3;
        // Level 4-3 belongs to stage 3, so the manufacture level and the stage describe the same
        // player.
        var level = WorkshopRules.CalculateManufactureLevel(4, 3);
        var random = new Random(5);
        // The equipment ids are drawn first and handed to DrawStore, which must use them all in
        // this order.
        var ids = Enumerable.Range(0, StoreRules.RandomEquipmentCount(stage))
            .Select(_ => ConfigLoader.GetRandomManufactureEquipmentInfo(level, random).id).ToList();
        Assert.All(ids, id => Assert.True(StoreRules.IsManufacturable(id, level)));

        var offers = StoreRules.DrawStore(level, stage, ids, random);
        var rows = StoreRules.storeConfigs;
        Assert.Equal(rows.Count + 1, offers.Count);
        // This also proves that the free offer is not equipment, as an extra piece would lengthen
        // the sequence.
        Assert.Equal(ids, offers.Where(offer => offer.data is EquipmentDataBase).Select(offer => offer.data.id));
        // The free offer comes first and has no row, so it is skipped to line up rows and offers.
        foreach (var (row, offer) in rows.Zip(offers.Skip(1)))
        {
            var entry = StoreRules.EntryAt(row, stage)!;
            Assert.Equal(row.paymentType, offer.paymentType);
            Assert.Contains(offer.discount, entry.discountRange);
            // An entry with id 0 leaves the item to the draw, so only a fixed id can be compared.
            if (entry.id != 0) Assert.Equal((entry.id, entry.count), (offer.data.id, offer.data.count));
        }
    }

    [Fact]
    public void TheDepartmentOffersDistinctItemsForPoints()
    {
        var offers = StoreRules.DrawMRD(new Random(3));
        Assert.Equal(StoreRules.MRD_OFFERS, offers.Count);
        // As many distinct ids as offers means that no item is offered twice.
        Assert.Equal(offers.Count, offers.Select(offer => offer.data.id).Distinct().Count());
        Assert.All(offers, offer => Assert.Equal(StorePaymentType.HumanResourcePoints, offer.paymentType));
    }
}

/// <summary>
/// The wheel is tested in two halves: which slot a roll wins, and the angle at which the wheel must
/// stop to show it.
/// </summary>
public sealed class TurntableTests
{
    [Fact]
    public void AWeightOfNothingIsNeverPickedAndTheRestByTheirShare()
    {
        int[] weights = [1, 0, 3];
        // The weights add up to 4, so rolls 0 to 3 cover the whole range: roll 0 falls to slot 0,
        // and rolls 1 to 3 fall to slot 2.
        var picks = Enumerable.Range(0, 4).Select(roll => TurntableRules.Pick(weights, roll)).ToList();
        Assert.Equal([0, 2, 2, 2], picks);
        // When no slot has any weight, the last one is returned.
        Assert.Equal(1, TurntableRules.Pick([0, 0], 0));
    }

    [Fact]
    public void TheWonSlotComesToRestWhereSlotZeroSat()
    {
        Assert.Equal([0f], TurntableRules.StopAngles(1));
        // Zero slots are treated like one, which avoids a division by zero.
        Assert.Equal([0f], TurntableRules.StopAngles(0));
        var angles = TurntableRules.StopAngles(8);
        Assert.Equal(-135f, angles[3]);

        // Slot 3 of 8 sits at -135 degrees on the wheel, which ends at -1800 + 135: the slot is then where slot 0 began.
        var end = TurntableRules.EndAngle(angles[3]);
        Assert.Equal(-1665f, end);
        // The remainder keeps the sign of a negative sum in C#, so 360 is added and the remainder
        // taken again to bring the angle into 0 to 360. Here -1665 - 135 = -1800, five full turns.
        Assert.Equal(0f, (((end + angles[3]) % 360) + 360) % 360);
    }
}
