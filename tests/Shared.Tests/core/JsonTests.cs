/*
 * Checks the JSON form in which records are written and read: a full round trip, the exact text of
 * numbers, keys and items, tolerant number reading, and the limits on type names. The round trip
 * relies on Filled, which walks the serializer's own contracts and so picks up newly written
 * members by itself. Owned items carry little more than an id and their own state, so reading them
 * needs the sample rows that the base constructor installs.
 */
using System.Collections;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Frostline.Shared.Tests;

public sealed class JsonTests : SampleTables
{
    [Fact]
    public void AFullRecordSurvivesWritingAndReadingUnderAnyCulture()
    {
        var record = (GameData)Filled(typeof(GameData));
        var json = GameJson.Serialize(record);
        // Under this culture -2.5 would be written as ~2,5, so a conversion that follows the
        // current culture shows up as changed text or a failed read.
        var strange = new NumberFormatInfo { NumberDecimalSeparator = ",", NumberGroupSeparator = ".", NegativeSign = "~" };
        // The switch comes after the first write and before the read and the second write, so the
        // two texts compared below come from different cultures.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = strange };

        var copy = GameJson.Deserialize<GameData>(json)!;

        // A member lost on reading would be written back with its default, and Filled avoids
        // defaults, so the texts would differ.
        Assert.Equal(json, GameJson.Serialize(copy));
        Assert.Equal((record.gold, record.mails[0].expire), (copy.gold, copy.mails[0].expire));
        Assert.Equal(ulong.MaxValue, copy.STSData.damage);
    }

    [Fact]
    public void TheWireFormHasTextNumbersNumericKeysAndBareItems()
    {
        var sword = Equipment(SWORD);
        sword.entryDict = new() { [EntryType.PhysicalDamage] = 12.5f, [EntryType.Hp] = 350.5f };
        player.AddItem(sword);

        var json = JObject.Parse(GameJson.Serialize(player));

        // The dictionary key is the enum's number, the type name has no assembly, and values that
        // come from the row, such as name and baseAttribute, are not written.
        Assert.Equal(
            """{"1":[{"$type":"WeaponData","id":100001,"count":1,"rarity":1,"exp":0,"rank":1,"diamondRank":0,"entryDict":"""
            + """{"0":12.5,"8":350.5},"uuid":""}]}""",
            Text("itemDataDict"));
        Assert.Equal(["\"2000\"", "\"60\"", "\"0\""], [Text("gold"), Text("memberCapacity"), Text("warehouseCapacity[4]")]);
        Assert.Equal(["\"False\"", "true"], [Text("flags.dailyLogin"), Text("flags.firstHire")]);

        // Formatting.None keeps the quotes of a JSON string, which is how the assertions tell
        // "2000" as text from a bare number.
        string Text(string path) => json.SelectToken(path)!.ToString(Formatting.None);
    }

    /// <summary>
    /// An absent member keeps its default of 2000 or 60, while null, unreadable text or an object
    /// gives 0. The object is skipped as a whole, so the member after it is still read. 2^65 shows
    /// that gold is not held to 64 bits.
    /// </summary>
    [Theory]
    [InlineData("{}", "2000", 60)]
    [InlineData("""{"gold": 42, "memberCapacity": 42}""", "42", 42)]
    [InlineData("""{"gold": "36893488147419103232", "memberCapacity": "-7"}""", "36893488147419103232", -7)]
    [InlineData("""{"gold": 36893488147419103232}""", "36893488147419103232", 60)]
    [InlineData("""{"gold": "12abc", "memberCapacity": null}""", "0", 0)]
    [InlineData("""{"gold": {"a": [1]}, "memberCapacity": 5}""", "0", 5)]
    public void NumbersAreReadFromTextAndNumbersAlike(string json, string gold, int capacity)
    {
        var record = GameJson.Deserialize<GameData>(json)!;
        Assert.Equal((BigInteger.Parse(gold), capacity), (record.gold, record.memberCapacity));
    }

    [Fact]
    public void AnOwnedItemIsCompletedFromItsRow()
    {
        var items = GameJson.Deserialize<List<ItemDataBase>>("""
            [{"$type": "WeaponData", "id": 100002, "count": 0, "rarity": 3, "rank": 2, "name": "伪造"},
             {"$type": "PropData", "id": 505001, "count": 4}, {"$type": "MaterialData", "id": 499999}]
            """)!;

        // The row's name wins over the one in the JSON and a count of 0 becomes 1, while rarity
        // and rank stay as sent.
        var rifle = Assert.IsType<WeaponData>(items[0]);
        Assert.Equal(("枪", 1, 3, 2), (rifle.name, rifle.count, rifle.rarity, rifle.rank));
        Assert.Equal((AnimationType.Shoot, 5000ul), (rifle.attackAnimation, rifle.baseAttribute.physicalDamage));
        var prop = Assert.IsType<PropData>(items[1]);
        Assert.Equal((4, 3, PropType.GoldBag, 8), (prop.count, prop.rarity, prop.propType, prop.useParams[0]));
        // An id without a row still gives an item, with an empty name, instead of failing the
        // whole list.
        Assert.Equal("", items[2].name);
    }

    /// <summary>
    /// The target type is object, so the type name alone decides what would be built. Even an
    /// item's name is refused once an assembly is attached.
    /// </summary>
    [Theory]
    [InlineData("""{"$type": "CharacterData"}""")]
    [InlineData("""{"$type": "System.IO.FileInfo, System.Private.CoreLib", "fileName": "x"}""")]
    [InlineData("""{"$type": "WeaponData, Elsewhere"}""")]
    public void TypeNamesMakeNothingButItems(string json) =>
        Assert.Throws<JsonSerializationException>(() => GameJson.Deserialize<object>(json));

    /// <summary>A value with every written member set to something that is not its default.</summary>
    private static object Filled(Type type)
    {
        switch (GameJson.settings.ContractResolver!.ResolveContract(type))
        {
            case JsonArrayContract { CollectionItemType: { } itemType }:
                var array = Array.CreateInstance(itemType, 1);
                array.SetValue(Filled(itemType), 0);
                // A list type is built through its constructor that takes a collection.
                return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
            case JsonDictionaryContract contract:
                var dictionary = (IDictionary)Activator.CreateInstance(type)!;
                dictionary[Filled(contract.DictionaryKeyType!)] = Filled(contract.DictionaryValueType!);
                return dictionary;
            // This case must stand before the general object case, because an abstract type cannot
            // be instantiated.
            case JsonObjectContract when type.IsAbstract:
                return Filled(typeof(WeaponData));
            case JsonObjectContract contract:
                var value = Activator.CreateInstance(type)!;
                // Ignored members are never written, so they are left alone. The recursion has no
                // depth limit and ends only if no type contains itself.
                foreach (var member in contract.Properties.Where(member => !member.Ignored))
                {
                    member.ValueProvider!.SetValue(value, Filled(member.PropertyType!));
                }

                return value;
            default:
                // Single demands exactly one sample per type, so a member of a new simple type
                // needs its own sample here. The string looks like a date to reveal a reader that
                // would reformat it.
                object[] samples =
                [
                    -7, long.MinValue, ulong.MaxValue, -2.5f, true, "2025-01-15T10:00:00Z", -BigInteger.Pow(10, 30),
                    new DateTimeOffset(2025, 1, 15, 10, 0, 0, TimeSpan.FromHours(8)),
                ];
                return type.IsEnum ? Enum.ToObject(type, 2) : samples.Single(type.IsInstanceOfType);
        }
    }
}
