namespace Frostline.Engine;

/// <summary>What the game asks of the machine around it. This base is the machine without a window.</summary>
public class Platform
{
    public static Platform current => Stage.current.platform;

    public virtual string clipboard { get; set; } = "";

    /// <summary>Whether the window draws through a GPU, which builds a program for each kind of drawing it first meets.</summary>
    public virtual bool drawsWithGpu => false;

    /// <summary>From 0 to 1.</summary>
    public float brightness { get; set; } = 1;

    public int targetFrameRate { get; set; } = 60;

    public bool hasFocus { get; private set; } = true;

    public bool isQuitRequested { get; private set; }

    public event Action<bool>? OnFocusChanged;

    public void Quit() => isQuitRequested = true;

    public void SetFocus(bool focus)
    {
        if (hasFocus == focus) return;

        hasFocus = focus;
        OnFocusChanged?.Invoke(focus);
    }

    /// <summary>Opens a web address in the system's browser; false for anything but http and https.</summary>
    public bool OpenUrl(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" && OpenBrowser(address);

    /// <summary>Turns typed text and the input method on, or moves its candidate window to a caret on the canvas.</summary>
    public virtual void StartTextInput(Rect caret) { }

    public virtual void StopTextInput() { }

    protected virtual bool OpenBrowser(Uri address) => true;
}
