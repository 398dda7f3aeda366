namespace Frostline.Game;

public sealed partial class ChatPanel
{
    // TODO: post the piece into the chat.
    public static void ShareEquipment(EquipmentDataBase equipment)
    {
    }
}
