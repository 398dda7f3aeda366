namespace Frostline.Game;

/// <summary>A layer of the commander's manual: the cover, the directory or the chapter view.</summary>
public abstract class CommanderManualBase : Component
{
    private CommanderManualPanel? m_Panel;

    /// <summary>A turn of the cover is running.</summary>
    protected bool m_IsShowing;

    protected CommanderManualPanel panel => m_Panel ??= node.GetInParents<CommanderManualPanel>()
        ?? throw new InvalidOperationException("The manual's layer is outside its panel.");

    protected sealed override void Awake() => OnInit();

    protected sealed override void OnEnable() => OnShow();

    /// <summary>Once, as the layer is made.</summary>
    protected virtual void OnInit() { }

    /// <summary>Each time the layer comes into view.</summary>
    protected virtual void OnShow() { }
}
