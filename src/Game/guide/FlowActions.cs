namespace Frostline.Game;

/// <summary>Marks a guide step done and tells the server, without waiting for its answer.</summary>
public sealed class FinishGuide : ActionTask
{
    public Param<int> guideIndex = new();
    public Param<bool> isForce = new(true);

    protected override void OnExecute()
    {
        GuideProgress.Finish(guideIndex.value, isForce.value);
        EndAction();
    }
}

/// <summary>Changes scene behind the loading panel. It never ends: its graph goes with the scene.</summary>
public sealed class LoadScene : ActionTask
{
    public Param<string> sceneName = new();

    protected override void OnExecute() => SceneLoader.LoadScene(sceneName.value ?? Scene.Main);
}

/// <summary>Holds the game's time, or lets it run. A graph that stops while it holds lets it run again.</summary>
public sealed class SetBattlePaused : ActionTask
{
    private const string UndoKey = "pause";

    public Param<bool> paused = new(true);

    protected override void OnExecute()
    {
        Time.timeScale = paused.value ? 0 : 1;
        if (paused.value) graph.SetUndo(UndoKey, () => Time.timeScale = 1);
        else graph.ClearUndo(UndoKey);
        EndAction();
    }
}

/// <summary>Puts the campaign at a level in the local record only; sound for (1, 1) or a level above 1.</summary>
public sealed class SetLevelInfo : ActionTask
{
    public Param<int> chapter = new();
    public Param<int> level = new();

    protected override void OnExecute()
    {
        var record = GameData.current;
        (record.currentChapter, record.currentLevel) = (chapter.value, level.value);
        (record.topChapter, record.topLevel) = (chapter.value, level.value - 1);
        if (record.topLevel < 1) record.topChapter = chapter.value - 1;
        EndAction();
    }
}

/// <summary>Lets the base map scroll or not. A graph that stops while it is fixed frees it again.</summary>
public sealed class SetMainMapScrollable : ActionTask
{
    private const string UndoKey = "map";

    public Param<bool> scrollable = new(true);

    protected override void OnExecute()
    {
        MainViewPanel.SetMapScrollable(scrollable.value);
        if (scrollable.value) graph.ClearUndo(UndoKey);
        else graph.SetUndo(UndoKey, () => MainViewPanel.SetMapScrollable(true));
        EndAction();
    }
}

/// <summary>Allows or forbids the hub's bottom tabs. A graph that stops while they are fixed frees them again.</summary>
public sealed class SetMainMenuSwitchable : ActionTask
{
    private const string UndoKey = "menu";

    public Param<bool> switchable = new(true);

    protected override void OnExecute()
    {
        MainViewPanel.SetMenuSwitchable(switchable.value);
        if (switchable.value) graph.ClearUndo(UndoKey);
        else graph.SetUndo(UndoKey, () => MainViewPanel.SetMenuSwitchable(true));
        EndAction();
    }
}

/// <summary>Switches the hub to one of its tabs.</summary>
public sealed class SwitchMainPage : ActionTask
{
    public Param<MainViewPageType> page = new(MainViewPageType.Base);

    protected override void OnExecute()
    {
        MainViewPanel.SwitchToPage(page.value);
        EndAction();
    }
}

/// <summary>Swallows all input, unseen, for a while.</summary>
public sealed class WaitAndBlockEvent : ActionTask
{
    public Param<float> waitTime = new(1);

    private int m_Block;

    protected override void OnExecute()
    {
        UIBlocker.Active(null, 0, 1);
        m_Block = UIBlocker.activations;
    }

    protected override void OnUpdate()
    {
        if (elapsedTime >= waitTime.value) EndAction();
    }

    protected override void OnStop()
    {
        // A block raised since belongs to someone else.
        if (UIBlocker.activations == m_Block) UIBlocker.Deactive();
    }

    public override string ToString() => $"Wait {waitTime} sec.";
}

/// <summary>Waits until the battle of a field runs, for 10 s of game time at most; either way it goes on.</summary>
public sealed class WaitForBattleStarted : ActionTask
{
    private const float TimeoutSeconds = 10;

    public Param<BattleFieldType> battleType = new(BattleFieldType.MainBattlefield);

    private float m_Waited;

    protected override void OnExecute()
    {
        m_Waited = 0;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (BattleExecuter.FindBattleExecuter(battleType.value) is { isInBattle: true })
        {
            EndAction();
            return;
        }

        m_Waited += Time.deltaTime;
        if (m_Waited < TimeoutSeconds) return;

        Log.Warning("等待战斗超时");
        EndAction();
    }
}

/// <summary>Opens a panel by its name, and ends once it shows.</summary>
public sealed class ShowPanel : ActionTask
{
    public Param<string> panelName = new();

    protected override void OnExecute() => Run(async () => await UIManager.ShowAsync(panelName.value ?? "") != null);
}
