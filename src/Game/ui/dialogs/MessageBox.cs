/*
 * Runs each request through one shared dialog: Show opens it, then chained setters fill in texts,
 * type and callbacks. OnShow must have run before those setters, because it clears the callbacks
 * and restores the defaults. A button goes through Answer, which runs the callback and then hides
 * the box, unless the callback has made a new request. OnHide handles the other ways of closing
 * with whichever callback is still stored.
 */
namespace Frostline.Game;

/// <summary>The one modal dialog. Every request reconfigures the same instance.</summary>
public sealed partial class MessageBox : UIPanelBase
{
    private const string DefaultPlaceholder = "请输入";

    private Action? m_ConfirmCallback;
    private Action? m_CancelCallback;
    private Action<string>? m_ConfirmInputCallback;
    private MessageBoxType m_LastMBType;
    private int m_Requests;

    public override UILayer layer => UILayer.Popup;

    public override AnimationType animationType => AnimationType.Animator;

    public override bool dontDestroyOnClean => true;

    /// <summary>A new request replaces a displayed dialog, and brings back one that is on its way out.</summary>
    public override bool allowForceShow => true;

    public static void AutoPreload() => UIManager.PreloadPanelAsync<MessageBox>().Forget();

    public static MessageBox Show(
        string title,
        string content,
        Action? onConfirm = null,
        Action? onCancel = null,
        MessageBoxType messageBoxType = MessageBoxType.Confirm) =>
        Open().SetTitle(title).SetContent(content).SetType(messageBoxType).OnConfirm(onConfirm).OnCancel(onCancel);

    public static MessageBox ShowInput(
        string title,
        string content,
        Action<string> onConfirm,
        Action? onCancel = null,
        string placeholder = DefaultPlaceholder) =>
        Show(title, content, null, onCancel, MessageBoxType.SingleInput).SetInputPlaceholder(placeholder).OnConfirm(onConfirm);

    public static void QuitGame()
    {
        // Does nothing while a box is displayed, since showing would replace that box's request
        // and drop its callbacks.
        if (!UIManager.IsPanelShow<MessageBox>()) Show("退出游戏".Translate(), "退出游戏提示".Translate(), Platform.current.Quit);
    }

    public MessageBox SetTitle(string title) => With(() => titleLabel.text = title);

    public MessageBox SetContent(string content) => With(() => contentLabel.text = content);

    public MessageBox SetInputPlaceholder(string placeholder) => With(() => inputField.placeholder!.text = placeholder);

    /// <summary>
    /// Both captions are replaced together: leaving out cancelText blanks the cancel button, which
    /// a Hint hides anyway.
    /// </summary>
    public MessageBox SetButtonText(string? confirmText, string? cancelText = null) =>
        With(() => (confirmButton.text, cancelButton.text) = (confirmText ?? "", cancelText ?? ""));

    public MessageBox SetType(MessageBoxType type)
    {
        // Kept because OnConfirm and OnHide choose their callback by it later.
        m_LastMBType = type;
        inputField.node.SetActive(type == MessageBoxType.SingleInput);
        cancelButton.node.SetActive(type != MessageBoxType.Hint);
        return this;
    }

    public MessageBox OnConfirm(Action? callback) => With(() => m_ConfirmCallback = callback);

    public MessageBox OnConfirm(Action<string> callback) => With(() => m_ConfirmInputCallback = callback);

    public MessageBox OnCancel(Action? callback) => With(() => m_CancelCallback = callback);

    protected override void OnShow()
    {
        base.OnShow();
        // Lets Answer notice that a callback has opened the box again.
        m_Requests++;
        contentLabel.alignX = Align.Center;
        ClearCallbacks();
        inputField.text = "";
        SetButtonText("确认".Translate(), "取消".Translate());
        SetType(MessageBoxType.Confirm).SetInputPlaceholder(DefaultPlaceholder.Translate());
    }

    /// <summary>Closing by anything but a button counts as cancelling, or as acknowledging a hint.</summary>
    protected override void OnHide()
    {
        base.OnHide();
        confirmButton.interactable = true;
        var closingCallback = m_LastMBType == MessageBoxType.Hint ? m_ConfirmCallback : m_CancelCallback;
        // Cleared before the callback runs, so that a request made inside it keeps its own
        // callbacks. After a button, Answer has already emptied them and nothing runs a second
        // time.
        ClearCallbacks();
        inputField.text = "";
        closingCallback?.Invoke();
    }

    private static MessageBox Open() =>
        UIManager.ShowNow<MessageBox>() ?? throw new InvalidOperationException("The interface has not started.");

    private void OnConfirm()
    {
        // Taken before Answer runs them: if onInput opens a new request, the fields change, but
        // onConfirm is still the one from this request.
        var (onInput, onConfirm) = (m_ConfirmInputCallback, m_ConfirmCallback);
        Answer(() =>
        {
            if (m_LastMBType == MessageBoxType.SingleInput) onInput?.Invoke(inputField.text);
            onConfirm?.Invoke();
        });
    }

    private void OnCancel() => Answer(m_CancelCallback);

    private void Answer(Action? callback)
    {
        // With the count at 3, a callback that shows another message raises it to 4, and the box
        // stays open for that one. If it is still 3, the callbacks are cleared before hiding, so
        // OnHide finds none to run.
        var request = m_Requests;
        callback?.Invoke();
        if (request != m_Requests) return;

        ClearCallbacks();
        HideSelf();
    }

    private void ClearCallbacks() => (m_ConfirmCallback, m_CancelCallback, m_ConfirmInputCallback) = (null, null, null);

    private MessageBox With(Action change)
    {
        change();
        return this;
    }
}
