namespace Frostline.Desktop;

/// <summary>The clipboard, the input method and the browser of a real desktop.</summary>
internal sealed class DesktopPlatform(GameWindow window) : Platform
{
    public override string clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public override bool drawsWithGpu => window.usesOpenGl;

    public override void StartTextInput(Rect caret) => window.StartTextInput(caret);

    public override void StopTextInput() => window.StopTextInput();

    protected override bool OpenBrowser(Uri address) => SDL_OpenURL(address.AbsoluteUri);
}
