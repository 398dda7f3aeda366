using Newtonsoft.Json;

namespace Frostline.Game;

/// <summary>The equipment and heroes that the links of one chat line point to.</summary>
public sealed class ChatExtraData
{
    public List<EquipmentDataBase> equipments = [];
    public List<CharacterData> characters = [];

    [JsonIgnore]
    public bool isEmpty => equipments.Count == 0 && characters.Count == 0;

    public void Clear()
    {
        equipments.Clear();
        characters.Clear();
    }

    /// <summary>
    /// The first shared equipment whose uuid reads like the link's once filtered as the text was. Only a record that the
    /// tables know is given out: the sender's data may be anything.
    /// </summary>
    public EquipmentDataBase? FindEquipment(string uuid) =>
        equipments.Find(item => Matches(item.uuid, uuid) && ConfigLoader.FindItemConfig(item.id) is EquipmentDataBase);

    /// <summary>As <see cref="FindEquipment"/>; a hero also needs a known career and all its slots.</summary>
    public CharacterData? FindCharacter(string uuid) =>
        characters.Find(hero => Matches(hero.uuid, uuid) && CharacterFactory.FindCharacterConfig(hero.id) != null
            && CharacterFactory.FindCareerConfig(hero.career) != null && hero.equipments is { Length: CharacterData.EQUIPMENT_SLOT_COUNT }
            && hero.equipments.All(item => item == null || ConfigLoader.FindItemConfig(item.id) is EquipmentDataBase));

    private static bool Matches(string? uuid, string linked) => uuid != null && IllegalWordDetection.Filter(uuid) == linked;
}
