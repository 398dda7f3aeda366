namespace Frostline.Game;

/// <summary>Set car moveable to {0}. A graph that stops while the car is held lets it go again.</summary>
public sealed class SetMoveable : ActionTask
{
    private const string UndoKey = "car";

    public Param<bool> isMoveable = new(true);

    protected override void OnExecute()
    {
        if (DrivingGameManager.car is { } car) car.isMoveable = isMoveable.value;
        if (isMoveable.value) graph.ClearUndo(UndoKey);
        else graph.SetUndo(UndoKey, () => DrivingGameManager.car?.isMoveable = true);
        EndAction();
    }
}
