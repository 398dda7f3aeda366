namespace Frostline.Game;

/// <summary>Something that stands on a driving map. A special event remembers by its uuid which ones are gone for good.</summary>
public abstract class ComponentBase : Component
{
    public const string PlayerTag = "Player";

    /// <summary>Stable over runs and unique over all maps: the map's name and the cell.</summary>
    public string uuid { get; set; } = "";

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

    protected override void Awake()
    {
        if (uuid.Length > 0 && GameData.current.specialEventData.hiddenComponentIds.Contains(uuid)) node.SetActive(false);
    }
}
