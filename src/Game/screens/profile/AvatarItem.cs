namespace Frostline.Game;

/// <summary>One avatar to choose: a portrait in a frame that lights while it is the one chosen.</summary>
public sealed class AvatarItem : View
{
    public const string DEFAULT_AVATAR = UserData.DEFAULT_AVATAR;

    private const float CellSize = 124;

    private Image m_AvatarIcon = null!;
    private Toggle? m_Toggle;

    /// <summary>Raised when the cell is chosen, not when another is.</summary>
    public event Action<AvatarItem>? onSelected;

    public Toggle toggle => m_Toggle ??= node.Require<Toggle>();

    public string avatar
    {
        get;
        set
        {
            field = value;
            m_AvatarIcon.LoadSprite(value, DEFAULT_AVATAR);
        }
    } = DEFAULT_AVATAR;

    protected override SceneObject Layout()
    {
        var mark = SelectionMark();
        var cell = Stack(
                Stretched("Cell_Back").Fill(),
                m_AvatarIcon = Picture(null, CellSize - 14).At(0, 0),
                Stretched("Cell_Frame").Fill(),
                mark)
            .Size(CellSize);
        var switchable = cell.Switchable();
        switchable.checkmark = mark;
        switchable.OnValueChanged += isOn =>
        {
            if (isOn) onSelected?.Invoke(this);
        };
        return cell;
    }
}
