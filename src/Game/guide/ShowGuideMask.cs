namespace Frostline.Game;

/// <summary>
/// Points the mask at a control, given as an object or as "Panel/child/path", once it is on screen and settled, and ends
/// when the player clicks it. Without a target it fails at once and leaves no mask up: a screen covered with nothing to
/// click would end the game.
/// </summary>
public sealed class ShowGuideMask : MaskedActionTask
{
    private const float PanelTimeoutSeconds = 10;

    public Param<Node> target = new();
    public Param<string> UIPath = new();
    public Param<bool> forceShowPanel = new(false);
    public Param<string> guideDescription = new();
    public Param<Sprite> imageDescription = new();
    public Param<Sprite> overrideMaskShape = new();
    public Param<bool> penetrable = new(true);

    /// <summary>Until the panel has finished its show animation, then a moment longer, with input held meanwhile.</summary>
    public static Task WaitForPanelShowEnded(UIPanelBase panel, CancellationToken token = default) =>
        GuideTargets.WaitForPanelShowEnded(panel, token);

    protected override void OnExecute()
    {
        base.OnExecute();
        ShowAsync().Forget();
    }

    private async Task ShowAsync()
    {
        Node? found = target.value;
        if (found == null && !string.IsNullOrEmpty(UIPath.value))
        {
            try
            {
                found = await ResolveAsync(UIPath.value);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (PanelTimeoutException)
            {
                return;
            }
            catch (Exception exception)
            {
                Log.Warning($"UI路径错误：{UIPath.value} ({exception.Message})");
            }
        }

        if (!isRunning) return;
        if (found == null || found.isDestroyed)
        {
            Log.Warning("引导目标缺失");
            EndAction(false);
            return;
        }

        if (RaiseMask() is not { } mask)
        {
            EndAction(false);
            return;
        }

        if (overrideMaskShape.value is { } shape) mask.SetMaskShape(shape);
        if (imageDescription.value is { } picture) mask.SetDescriptionSprite(picture);
        mask.SetTarget(found).SetDescription(guideDescription.value).SetPenetrable(penetrable.value)
            .OnTargetClicked(() => EndAction());
    }

    private async Task<Node?> ResolveAsync(string path)
    {
        var slash = path.IndexOf('/');
        if (slash < 0) return null;

        var panelName = path[..slash];
        var panel = UIManager.FindPanel(panelName);
        if (panel is not { isShow: true })
        {
            if (forceShowPanel.value) panel = await UIManager.ShowAsync(panelName, blockEvent: true);
            else panel = await WaitForPanelAsync(panelName);
        }

        stopToken.ThrowIfCancellationRequested();
        if (panel == null) return null;

        await WaitForPanelShowEnded(panel, stopToken);
        var control = GuideTargets.FindBelow(panel.node, path[(slash + 1)..]);
        if (control == null) return null;

        UIBlocker.Active(null, 0, 1);
        try
        {
            await GuideTargets.WaitUntilSettled(control, stopToken);
        }
        finally
        {
            UIBlocker.Deactive();
        }

        return control;
    }

    /// <summary>Someone else is to show the panel: up to 10 s of game time, which a pause holds.</summary>
    private async Task<UIPanelBase> WaitForPanelAsync(string panelName)
    {
        UIBlocker.Active(null, 0, 1);
        try
        {
            var waited = 0f;
            while (UIManager.FindPanel(panelName) is not { isShow: true })
            {
                await Wait.NextFrame(stopToken);
                waited += Time.deltaTime;
                if (waited < PanelTimeoutSeconds) continue;

                Log.Warning($"等待面板[{panelName}]显示超时");
                throw new PanelTimeoutException();
            }

            return UIManager.FindPanel(panelName)!;
        }
        finally
        {
            UIBlocker.Deactive();
        }
    }

    private sealed class PanelTimeoutException : Exception;
}
