namespace Frostline.Game;

/// <summary>An item that can be locked: then it is grey, shows a padlock, and answers a tap with the reason.</summary>
public class LockableUIItem : UIItem, IClickHandler
{
    /// <summary>The node of this name below the item is its lock marker.</summary>
    public const string LockName = "Lock";

    protected bool m_IsLocked;

    private Node? m_LockObject;
    private string? m_LockedInfo;

    public virtual bool isLocked
    {
        get => m_IsLocked;
        set
        {
            m_IsLocked = value;
            selectable?.interactable = !value;
            m_LockObject?.SetActive(value);
        }
    }

    /// <summary>An empty text makes a locked tap silent.</summary>
    public LockableUIItem SetLockedInfo(string? lockedInfo)
    {
        m_LockedInfo = lockedInfo;
        return this;
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (isLocked) OnLockedClick();
        else OnNormalClick();
    }

    void IClickHandler.OnClick(PointerEvent pointer) => OnPointerClick(pointer);

    protected override void OnAttach()
    {
        node.GetOrAdd<HitArea>();
        m_LockObject = node.Subtree(includeInactive: true).FirstOrDefault(below => below.name == LockName);
        m_LockObject?.SetActive(m_IsLocked);
    }

    protected virtual void OnNormalClick() { }

    protected virtual void OnLockedClick() => HintMessagePanel.Show(m_LockedInfo ?? GetLockedInfo());

    protected virtual string GetLockedInfo() => "该功能尚未解锁".Translate();
}
