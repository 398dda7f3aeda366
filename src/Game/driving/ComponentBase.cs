namespace Frostline.Game;

/// <summary>Something that stands on a driving map. A special event remembers by its uuid which ones are gone for good.</summary>
public abstract class ComponentBase : Component
{
    public const string PlayerTag = "Player";
    public const string IDLE_STATE = "Idle";

    public enum Direction { Left, Right, Up, Down }

    /// <summary>Stable over runs and unique over all maps: the map's name and the cell.</summary>
    public string uuid { get; set; } = "";

    /// <summary>The piece's animated figure, the first among its children.</summary>
    public ComponentFigure? skeletonAnimation => field ??= node.GetInChildren<ComponentFigure>(includeInactive: true);

    /// <summary>The first collider among its children.</summary>
    public Collider2D? mainCollider2D => field ??= node.GetInChildren<Collider2D>(includeInactive: true);

    public virtual Direction direction { get; set; }

    /// <summary>Plays an animation on the figure; one that does not loop is followed by "Idle". An unknown name falls back to "Idle".</summary>
    public void PlayAnimation(string animationName, bool isLoop)
    {
        if (skeletonAnimation is not { } figure) return;
        if (figure.SetAnimation(animationName, isLoop)) return;

        Log.Error($"{node.name} has no animation \"{animationName}\".");
        figure.SetAnimation(IDLE_STATE, loop: true);
    }

    /// <summary>Hides it and keeps it hidden on every later run of the event, until the event is reset.</summary>
    public void HideComponent()
    {
        var hidden = GameData.current.specialEventData.hiddenComponentIds;
        if (uuid.Length > 0 && !hidden.Contains(uuid)) hidden.Add(uuid);
        node.SetActive(false);
        DrivingGameManager.UploadSpecialEventData(recordCardPosition: true);
    }

    /// <summary>The car, when the collider is the car's.</summary>
    protected static Car? CarOf(Collider2D other) =>
        other.attachedRigidbody?.node is { tag: PlayerTag } carNode ? carNode.Get<Car>() : null;

    /// <summary>The space the map's bodies move in: where the block that holds this piece lies.</summary>
    protected Node physicsSpace => node.GetInParents<Rigidbody2D>()!.node.parent!;

    /// <summary>A point of this piece's own units in <see cref="physicsSpace"/>.</summary>
    protected Vector2 ToPhysicsSpace(Vector2 local)
    {
        var block = node.GetInParents<Rigidbody2D>()!.node;
        var point = local;
        for (var at = node; at != block && at != null; at = at.parent) point = Vector2.Transform(point, at.localToParent);
        return point + block.localPosition;
    }

    protected override void Awake()
    {
        if (uuid.Length > 0 && GameData.current.specialEventData.hiddenComponentIds.Contains(uuid)) node.SetActive(false);
    }
}
