/*
 * Shows the roster in a popup, with its own career filter but the sorting of
 * MemberPanel.SortedMembers. RefreshMembers rebuilds the list, pads it with nulls up to the
 * capacity and passes it to the grid; a filter choice or a notice from characterDataNotifier sets
 * it off. OnShow and OnHide are a pair: the first stops the car and subscribes, the second lets
 * the car go and unsubscribes.
 */
using R3;

namespace Frostline.Game;

/// <summary>The roster as a popup over other screens, such as the drive: the same grid, without places to buy.</summary>
public sealed class PopupMemberPanel : UIPanelBase
{
    private readonly List<CharacterData?> m_TempCharacterDatas = [];
    private ListView<CharacterData?, MemberCell> m_GridView = null!;
    private CareerToggleBar m_Toggles = null!;
    private IDisposable? m_RefreshAction;

    public override UILayer layer => UILayer.Popup;

    public IReadOnlyList<CharacterData?> displayDatas => m_TempCharacterDatas;

    public void RefreshMembers()
    {
        m_TempCharacterDatas.Clear();
        m_TempCharacterDatas.AddRange(MemberPanel.SortedMembers(m_Toggles.selected));
        while (m_TempCharacterDatas.Count < GameData.current.memberCapacity) m_TempCharacterDatas.Add(null);
        m_GridView.SetItems(m_TempCharacterDatas);
    }

    protected override void OnAwake() => m_Toggles.onSelected += _ =>
    {
        m_GridView.JumpTo(0);
        RefreshMembers();
    };

    protected override void OnShow()
    {
        base.OnShow();

        // Both conditions matter: the popup can open outside a drive, and a drive may have no car
        // at the moment. OnHide makes the same test.
        if (DrivingGameManager.isDriving && DrivingGameManager.car is { } car) car.isMoveable = false;
        // Leaves one live subscription at most, even if OnShow comes twice in a row.
        m_RefreshAction?.Dispose();
        m_RefreshAction = DataBridge.characterDataNotifier.Subscribe(_ => RefreshMembers()).AddTo(this);
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (DrivingGameManager.isDriving && DrivingGameManager.car is { } car) car.isMoveable = true;
        m_RefreshAction?.Dispose();
        m_RefreshAction = null;
    }

    protected override Node Layout() =>
        Popup("队员".Translate(), HideSelf,
                m_Toggles = Make<CareerToggleBar>(),
                m_GridView = Recycling<CharacterData?, MemberCell>((cell, member) => cell.UpdateContent(member),
                    MemberCell.Height, MemberPanel.COLUMNS, spacing: Space.xs))
            .Tall().Wide();
}
