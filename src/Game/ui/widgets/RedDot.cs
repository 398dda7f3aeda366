namespace Frostline.Game;

/// <summary>A notification badge. Badges form a tree in which a parent is lit while any of its children is.</summary>
public sealed class RedDot(Node? dotObject = null) : Component
{
    private static readonly List<RedDot> s_TaggedRedDots = [];

    private readonly List<RedDot> m_Children = [];

    public event Action<RedDot, bool>? onStateChanged;

    /// <summary>The key under which other badges find this one, once it has woken.</summary>
    public string tag { get; set; } = "";

    /// <summary>Takes the name of the node it sits on as its key.</summary>
    public bool autoTagged { get; set; }

    /// <summary>The key of the parent, which must have woken earlier.</summary>
    public string parentTag { get; set; } = "";

    public bool isShow
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            dotObject?.SetActive(value);
            onStateChanged?.Invoke(this, value);
        }
    }

    /// <summary>The number in the dot. It does not light the badge.</summary>
    public int count
    {
        get;
        set
        {
            field = value;
            dotObject?.GetInChildren<Label>(includeInactive: true)?.text = value.ToString();
        }
    }

    public static RedDot? FindWithTag(string tag) => s_TaggedRedDots.Find(dot => dot.tag == tag);

    /// <summary>A child that is already lit does not light this badge until it changes.</summary>
    public void AddChild(RedDot? redDot)
    {
        if (redDot == null) return;

        redDot.onStateChanged += (_, _) => isShow = m_Children.Exists(child => child.isShow);
        m_Children.Add(redDot);
    }

    public void SetParent(RedDot parent) => parent.AddChild(this);

    protected override void OnAttach() => dotObject?.SetActive(isShow);

    protected override void Awake()
    {
        if (autoTagged && tag.Length == 0) tag = node.parent?.name ?? "";
        if (tag.Length > 0) s_TaggedRedDots.Add(this);
        if (parentTag.Length > 0) FindWithTag(parentTag)?.AddChild(this);
    }

    protected override void OnDestroy() => s_TaggedRedDots.Remove(this);
}
