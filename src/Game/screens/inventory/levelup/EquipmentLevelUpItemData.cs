namespace Frostline.Game;

/// <summary>One material of a level-up: a crystal item with a chosen count, or a spare piece that is chosen or not.</summary>
public sealed class EquipmentLevelUpItemData
{
    public bool isEquipment;
    public bool isUsed;
    public EquipmentCrystalType crystalType;
    public int totalCount;
    public int useCount;

    public EquipmentLevelUpItemData(EquipmentDataBase equipment) => (isEquipment, equipmentData) = (true, equipment);

    public EquipmentLevelUpItemData(EquipmentCrystalType type)
    {
        crystalType = type;
        totalCount = GetTotalCount();
    }

    public EquipmentDataBase? equipmentData { get; }

    public EquipmentLevelUpPanel? panel => field ??= UIManager.FindPanel<EquipmentLevelUpPanel>();

    /// <summary>The experience this entry adds as chosen now.</summary>
    public long chosenExp => isEquipment ? (isUsed ? equipmentData!.expValue : 0) : (long)useCount * GetToExp();

    public int GetToExp() => EquipmentLevelRules.CrystalExp((int)crystalType);

    public int GetTotalCount() => isEquipment ? 0 : DataBridge.GetWarehouseItemCountById((int)crystalType);

    public void UseItems(int count)
    {
        if (isEquipment)
        {
            if (count >= 1 == isUsed) return;

            isUsed = count >= 1;
            panel?.AddExp(isUsed ? equipmentData!.expValue : -equipmentData!.expValue);
            return;
        }

        totalCount = GetTotalCount();
        if (count >= 0 && useCount >= totalCount) return;

        var step = Math.Clamp(count, -useCount, totalCount - useCount);
        useCount += step;
        panel?.AddExp(GetToExp() * step);
    }

    /// <summary>Chooses what covers <paramref name="expNeeded"/>; answers whether it did. A spare chosen already adds nothing.</summary>
    public bool AutoFill(int expNeeded)
    {
        if (isEquipment)
        {
            if (isUsed) return false;

            UseItems(1);
            return equipmentData!.expValue >= expNeeded;
        }

        var unit = GetToExp();
        if (unit < 1) return false;

        var needed = (expNeeded + unit - 1) / unit;
        var available = totalCount - useCount;
        UseItems(Math.Min(available, needed));
        return available >= needed;
    }

    public void ResetItem()
    {
        isUsed = false;
        useCount = 0;
        totalCount = GetTotalCount();
    }
}
