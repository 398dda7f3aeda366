namespace Frostline.Game;

/// <summary>
/// Where a piece of equipment is: in the warehouse, or worn by a member (the last in roster order). It writes only what it
/// finds, so a graph resets both outputs first.
/// </summary>
public sealed class GetEquipmentPosition : ActionTask
{
    public Param<int> equipId = new();
    public Param<bool> isInWarehouse = new();
    public Param<string> memberId = new();

    protected override void OnExecute()
    {
        if (DataBridge.FindItem(equipId.value) != null)
        {
            isInWarehouse.value = true;
        }
        else
        {
            foreach (var member in GameData.current.characterDatas)
            {
                if (member.equipments.Any(piece => piece?.id == equipId.value)) memberId.value = member.uuid;
            }
        }

        EndAction();
    }
}
