/*
 * Builds the dialog's popup and stores the labels, buttons and input field that the request
 * methods fill in later. The buttons start without text and lead to the private OnConfirm and
 * OnCancel. An animator runs both show and hide through Pose, and hiding ends in a state that
 * poses nothing.
 */
namespace Frostline.Game;

public sealed partial class MessageBox
{
    private const string HiddenState = "Hidden";

    private Node m_Window = null!;

    public Label titleLabel { get; private set; } = null!;

    public Label contentLabel { get; private set; } = null!;

    public Button confirmButton { get; private set; } = null!;

    public Button cancelButton { get; private set; } = null!;

    public InputField inputField { get; private set; } = null!;

    /// <summary>A longer explanation, set from the left.</summary>
    public static MessageBox ShowHelp(string title, string text)
    {
        var box = Show(title, text, messageBoxType: MessageBoxType.Hint).SetButtonText("知道了");
        box.contentLabel.alignX = Align.Start;
        return box;
    }

    protected override Node Layout()
    {
        var popup = Popup(titleLabel = PlateTitle(), onClose: null,
            Scroll(contentLabel = Body().FontSize(26).LineHeight(1.5f).Padding(Space.s, Space.m).MinHeight(128)),
            inputField = TextInput(),
            Actions(cancelButton = QuietButton("", OnCancel).Named("Cancel").MinWidth(232),
                confirmButton = PrimaryButton("", OnConfirm).Named("Confirm")));
        // Pose scales this inner window, so it has to be found before an animator state runs.
        m_Window = popup.Find(UIPanelExtension.WindowName)!;
        return popup.Having(new Animator(
            new AnimatorState(ANI_NAME_SHOW, UIPanelExtension.FadeSeconds, t => Pose(t, Ease.OutBack.Evaluate(t)))
            {
                hooks = [new UIShowEndedBehaviour()],
            },
            new AnimatorState(ANI_NAME_HIDE, UIPanelExtension.FadeSeconds, t => Pose(1 - t, 1 - Ease.InBack.Evaluate(t)))
            {
                hooks = [new UIHideEndedBehaviour()],
                next = HiddenState,
            },
            new AnimatorState(HiddenState)));
    }

    private void Pose(float opacity, float openness)
    {
        canvasGroup.alpha = opacity;
        // Lerp does not clamp, so the openness above 1 that OutBack yields midway carries the
        // scale past 1 before it settles.
        m_Window.scale = new Vector2(float.Lerp(UIPanelExtension.ClosedScale, 1, openness));
    }
}
