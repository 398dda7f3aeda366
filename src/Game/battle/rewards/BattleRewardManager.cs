/*
 * Turns one fight into drops. CalculateRewards fixes the stage's amounts through StageYield.At,
 * wraps them with the caller's collection in a Roll, and lets the scene decide which drops are
 * tried, how often and at what odds. The Roll methods write straight into that collection, so
 * nothing is returned. The roll is counted last, and BattleRewardUpload refuses to claim a
 * collection whose count is zero.
 */
namespace Frostline.Game;

/// <summary>Rolls what a wave, a first pass or an idle interval yields.</summary>
public static class BattleRewardManager
{
    /// <summary>
    /// Copied from the config on first access and kept from then on, so rows that are loaded later
    /// do not show up here.
    /// </summary>
    private static IReadOnlyList<MaterialData> equipmentMaterials => field ??= [.. ConfigLoader.GetEquipmentMaterialConfigs()];
    private static IReadOnlyList<MaterialData> transferCertificates => field ??= [.. ConfigLoader.GetTransferCertificateConfigs()];

    /// <summary>Adds one roll to the collection. Whole-number and fractional chances are rolled differently, on purpose.</summary>
    public static void CalculateRewards(int chapter, int level, BattleRewardScene scene, BattleRewardCollection collection)
    {
        // Amounts and manufacture level are worked out once, so all drops of this roll share the
        // same stage and bonuses.
        var roll = new Roll(StageYield.At(chapter, level), collection);
        switch (scene)
        {
            case BattleRewardScene.NormalBattle:
                roll.Income(times: 1);
                // The literal's type picks the Chance overload: 0.5f goes to the fractional roll,
                // while 1 and 1f go to different ones. Dropping or adding the suffix changes how
                // the chance is rolled.
                if (chapter >= 2 && Chance(0.5f)) roll.Crystals();
                // One draw decides the count: 0 to 79 gives one piece, 80 to 89 two, 90 to 94
                // three, and anything higher none.
                roll.LooseMaterials(Rng.Range(0, 1000) switch { < 80 => 1, < 90 => 2, < 95 => 3, _ => 0 });
                // The four chances are rolled separately, left to right, so one fight may yield
                // none of these or several together.
                roll.Rarities(equipment: Chance(0.05f), coupon: Chance(0.01f), manuals: Chance(1), certificate: Chance(0.1f));
                break;
            case BattleRewardScene.EliteBattle:
                roll.Income(times: 30);
                if (chapter >= 2 && Chance(1)) roll.Crystals();
                // Unlike a normal fight this yields at least one piece: 0 to 9 gives two, 10 to 12
                // three, and the rest one.
                roll.Materials(Rng.Range(0, 100) switch { < 10 => 2, < 13 => 3, _ => 1 });
                roll.Rarities(equipment: Chance(0.5f), coupon: Chance(0.01f), manuals: Chance(10), certificate: Chance(1));
                break;
            case BattleRewardScene.BossBattle:
                roll.Income(times: 100);
                // Chapter 1 bosses skip the crystal formula and give a flat single crystal from
                // level 10 on.
                if (chapter != 1) roll.Crystals();
                else if (level > 9) collection.Find(BattleRewardType.UnpurifiedSpaceTimeCrystal).Add(1);
                roll.Rarities(equipment: true, coupon: Chance(0.01f), manuals: Chance(10), certificate: Chance(2));
                break;
            case BattleRewardScene.IdleBattle:
                roll.Income(times: 3);
                if (chapter >= 2 && Chance(1f)) roll.Crystals();
                // Both chances are rolled every time and the rarer one wins, so hitting both gives
                // two pieces, not three.
                roll.Materials((one: Chance(30), two: Chance(3)) switch { (_, true) => 2, (true, _) => 1, _ => 0 });
                roll.Rarities(equipment: Chance(0.33f), coupon: Chance(0.034f), manuals: Chance(3.3f), certificate: Chance(0.33f));
                // The odds grow by 11 points per manufacture level: level 0 passes about 11.3,
                // level 1 about 22.3 and level 2 about 33.3. Dividing by 3f keeps the fraction and
                // selects the fractional overload.
                if (Chance((roll.stage.manufactureLevel * 33 + 34) / 3f)) collection.Find(BattleRewardType.CommanderExp).Add(1);
                break;
        }

        // Counted even when nothing dropped, because the claim sends the number of rolls along
        // with the rewards.
        collection.calculateCount++;
    }

    private static bool Chance(int percent) => CommonUtils.HitProbability(percent);

    private static bool Chance(float percent) => CommonUtils.HitProbability(percent);

    private readonly record struct Roll(StageYield stage, BattleRewardCollection collection)
    {
        public void Income(int times)
        {
            collection.Find(BattleRewardType.Gold).Add(times * stage.gold);
            collection.Find(BattleRewardType.TrainingBook).Add(times * stage.books);
        }

        public void Crystals() => collection.Find(BattleRewardType.UnpurifiedSpaceTimeCrystal).Add(stage.crystals);

        public void Materials(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // One rarity is drawn per piece and clamped into the valid range before filtering,
                // so all candidates for that piece share it.
                var rarity = Math.Clamp(ConfigLoader.GetRandomManufactureMaterial(stage.manufactureLevel, Rng.source), 1, GameDefine.MAX_RARITY);
                AddOneOf(BattleRewardType.EquipmentMaterial, [.. equipmentMaterials.Where(row => row.rarity == rarity)]);
            }
        }

        /// <summary>Every candidate must match a rarity drawn for it alone, so a pick may also come up empty.</summary>
        public void LooseMaterials(int count)
        {
            // Copied to a local because a lambda inside a struct cannot capture the struct's own
            // members.
            var level = stage.manufactureLevel;
            for (var i = 0; i < count; i++)
            {
                // The query is lazy and draws again for each row it tests, so it must be
                // enumerated once, as the spread below does. A second pass would give a different
                // set.
                var candidates = equipmentMaterials.Where(row => row.rarity == ConfigLoader.GetRandomManufactureMaterial(level, Rng.source));
                AddOneOf(BattleRewardType.EquipmentMaterial, [.. candidates]);
            }
        }

        public void Rarities(bool equipment, bool coupon, bool manuals, bool certificate)
        {
            if (equipment)
            {
                var (id, rarity) = ConfigLoader.GetRandomManufactureEquipmentInfo(stage.manufactureLevel, Rng.source);
                // The rarity is drawn together with the id and stored on the entry that Add
                // returns; ToRequest later sends it as the item's extra.
                collection.Find(BattleRewardType.Equipment, id).Add(1).rarity = rarity;
            }

            if (coupon) collection.Find(BattleRewardType.AdCoupon, MaterialData.AD_TICKET_ID).Add(1);
            if (manuals) collection.Find(BattleRewardType.ExpertManual, MaterialData.CAREER_CONVERT_MANUAL_ID).Add(stage.manuals);
            if (certificate) AddOneOf(BattleRewardType.TransferCertificate, transferCertificates);
        }

        private void AddOneOf(BattleRewardType type, IReadOnlyList<MaterialData> rows)
        {
            // Without a picked row nothing is added, and the roll goes on.
            if (rows.RandomElement() is { } row) collection.Find(type, row.id).Add(1);
        }
    }
}
