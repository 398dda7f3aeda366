namespace Frostline.Game;

/// <summary>Something the car picks up by driving over it. Pickups come back on every run.</summary>
public abstract class PickableItemBase : Component, ITriggerListener2D
{
    public string audioName { get; init; } = "Pickup";

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.attachedRigidbody?.node is not { tag: ComponentBase.PlayerTag } carNode || carNode.Get<Car>() is not { } car) return;

        node.SetActive(false);
        if (audioName.Length > 0) Audio.Play(audioName);
        OnPicked(car);
    }

    protected abstract void OnPicked(Car car);
}

/// <summary>All lives back.</summary>
public sealed class BigHeart : PickableItemBase
{
    protected override void OnAttach() => node.Add(new PiecePainter(PiecePainter.Kind.BigHeart));

    protected override void OnPicked(Car car) => car.life.Value = car.maxLife.Value;
}

/// <summary>One life back.</summary>
public sealed class SmallHeart : PickableItemBase
{
    protected override void OnAttach() => node.Add(new PiecePainter(PiecePainter.Kind.SmallHeart));

    protected override void OnPicked(Car car) => car.life.Value += 1;
}

/// <summary>An unpurified space-time crystal, handed in with the run's next claim.</summary>
public sealed class USTCItem : PickableItemBase
{
    protected override void OnAttach() => node.Add(new PiecePainter(PiecePainter.Kind.Crystal));

    protected override void OnPicked(Car car) => DrivingGameManager.surfaceDetectData.USTCCount += 1;
}
