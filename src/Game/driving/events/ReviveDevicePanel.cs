/*
 * Trades one revive device for the emptying of the event's saved hit points. OnShow reads the
 * stock, enables the button only with at least one device at hand and holds the car; OnHide lets
 * it go. A press runs UseAsync, which has the server take the device first and touches local data
 * only when that succeeds, then hides the panel on success and failure alike.
 */
namespace Frostline.Game;

/// <summary>Spends one revive device to bring every member of the event's squad back at full hit points, the dead too.</summary>
public sealed class ReviveDevicePanel : UISubPanelBase
{
    private Label m_CountLabel = null!;
    private Button m_UseButton = null!;

    public void OnUseButtonClick() => UseAsync().Forget();

    protected override void OnShow()
    {
        var count = DataBridge.GetWarehouseItemCountById(MaterialData.REVIVE_DEVICE_ID);
        m_CountLabel.text = string.Format("{0}/1", count);
        m_CountLabel.color = count < 1 ? Theme.danger : Color.white;
        m_UseButton.interactable = count > 0;
        if (DrivingGameManager.car is { } car) car.isMoveable = false;
    }

    protected override void OnHide()
    {
        if (DrivingGameManager.car is { } car) car.isMoveable = true;
    }

    private async Task UseAsync()
    {
        var hurt = GameData.current.specialEventData.memberHpDict;
        // No entries means no member is hurt, so the panel stays open and no device is spent.
        if (hurt.Count == 0)
        {
            HintMessagePanel.Show("您的队员都很健康，无需使用复原装置".Translate());
            return;
        }

        var reply = await TcbUtil.CallAsync(new RemoveItemRequest(MaterialData.REVIVE_DEVICE_ID));
        if (reply.succeed)
        {
            // Emptying the dictionary is the heal: a member without an entry counts as unhurt, so
            // no maximum is needed here. It precedes the upload below.
            hurt.Clear();
            DataBridge.RemoveItem(MaterialData.REVIVE_DEVICE_ID, 1);
            DrivingGameManager.UploadSpecialEventData(recordCardPosition: true);
            HintMessagePanel.Show("所有队员已复活并恢复满血".Translate());
        }
        else
        {
            HintMessagePanel.Show(reply.msg ?? "", HintLevel.Error);
        }

        Hide();
    }

    protected override SceneObject Layout() =>
        Popup("复活装置".Translate(), Hide,
            Caption("复活装置说明".Translate()).Centered(),
            Well(
                Row(Space.s,
                    Picture(ConfigLoader.FindItemConfig(MaterialData.REVIVE_DEVICE_ID)?.iconPath, 64),
                    Body("复活装置".Translate()).Tinted(Theme.muted).Grow(),
                    m_CountLabel = Amount().OneLine().Named("DeviceCount"))),
            Actions(m_UseButton = PrimaryButton("使用".Translate(), OnUseButtonClick).Named("UseDevice")));
}
