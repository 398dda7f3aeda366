namespace Frostline.Dev;

public sealed partial class Driver
{
    /// <summary>Leaves the game in an empty scene "Main", with the persistent objects running.</summary>
    [Step("shell")]
    public void StartShell()
    {
        ConnectBackend();
        if (!UIManager.available) host.Start();
        stage.BeginScene(Scene.Main);
        Frames(2);
    }

    /// <summary>Shows a panel as the game would, and lets its animation end.</summary>
    public T Open<T>(Action<T>? fill = null) where T : UIPanelBase
    {
        var panel = Await(UIManager.ShowAsync<T>()) ?? throw Failure($"{typeof(T).Name} did not open.");
        fill?.Invoke(panel);
        Rest();
        return panel;
    }

    [Step("open")]
    public UIPanelBase Open(string panelName)
    {
        var panel = Await(UIManager.ShowAsync(panelName)) ?? throw Failure($"{panelName} did not open.");
        Rest();
        return panel;
    }

    /// <summary>Runs until calls have been answered and popups have finished popping.</summary>
    public void Rest()
    {
        Settle();
        Wait(0.4);
    }

    /// <summary>Fails on any text on the screen that overflows, is cut short, holds an unfilled placeholder or a half-width mark in Chinese.</summary>
    [Step("proofread")]
    public void Proofread()
    {
        if (Proofreader.Faults(new Screen()).ToList() is [_, ..] faults) throw new StepFailedException(string.Join('\n', faults));
    }
}
