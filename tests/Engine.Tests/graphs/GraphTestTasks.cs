namespace Frostline.Engine.Tests;

/// <summary>Adds to a variable, for graphs under test.</summary>
public sealed class Bump : ActionTask
{
    public Param<int> total = new();
    public int amount = 1;

    protected override void OnExecute()
    {
        total.value += amount;
        EndAction();
    }
}

/// <summary>Runs until its graph leaves it, holding something that must be put back.</summary>
public sealed class Hold : ActionTask
{
    public static int stops;
    public static bool isHeld;

    protected override void OnExecute()
    {
        isHeld = true;
        graph.SetUndo("hold", () => isHeld = false);
    }

    protected override void OnStop() => stops++;
}

public sealed class Fails : ActionTask
{
    protected override void OnExecute() => EndAction(false);
}

public sealed class Flag : ConditionTask
{
    public static bool value;

    protected override bool Check() => value;
}

/// <summary>A dialogue box that the test answers by hand.</summary>
public sealed class ScriptedDialogueView : IDialogueView
{
    public List<(DialogueLine line, IReadOnlyList<string> choices)> shown { get; } = [];

    public int? answer { get; set; }

    public bool isHidden { get; private set; } = true;

    public void Show(DialogueLine line, IReadOnlyList<string> choices)
    {
        shown.Add((line, choices));
        (answer, isHidden) = (null, false);
    }

    public void Hide() => isHidden = true;
}
