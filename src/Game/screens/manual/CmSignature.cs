namespace Frostline.Game;

/// <summary>
/// The line where a new commander signs the manual; the name signed becomes the account's name. While a name is being
/// written, a tick beside the line shows how to finish: it, the Enter key or a tap anywhere else ends the writing.
/// </summary>
public sealed class CmSignature(CmPenAnimation penAnim, InputField inputField, Button confirm) : Component
{
    private readonly CmPenAnimation m_PenAnim = penAnim;
    private readonly InputField m_InputField = inputField;
    private readonly Button m_Confirm = confirm;
    private Node? m_ReturnBtn;

    /// <summary>The name signed, once known; the guide may read it.</summary>
    public static string? currentSignature { get; private set; }

    public InputField inputField => m_InputField;

    protected override void OnEnable() => m_InputField.interactable = CommanderManualPanel.isFirstStartGame;

    protected override void Start()
    {
        if (!CommanderManualPanel.isFirstStartGame)
        {
            m_InputField.SetTextWithoutNotify(TcbUtil.userData.username);
            currentSignature = TcbUtil.userData.username;
            m_PenAnim.node.SetActive(false);
            m_InputField.interactable = false;
            return;
        }

        m_PenAnim.node.SetActive(string.IsNullOrWhiteSpace(m_InputField.text));
        m_InputField.interactable = true;
        m_ReturnBtn = node.GetInParents<CommanderManualPanel>()?.returnBtn.node;
        m_ReturnBtn?.SetActive(false);
        m_InputField.OnValueChanged += text =>
        {
            m_PenAnim.node.SetActive(string.IsNullOrWhiteSpace(text));
            RefreshConfirm();
        };
        m_InputField.OnFocusChanged += _ => RefreshConfirm();
        m_InputField.OnSubmit += _ => m_InputField.Unfocus();
        m_Confirm.OnClick += m_InputField.Unfocus;
        m_InputField.OnEndEdit += text => SignAsync(text).Forget();
    }

    public Button confirm => m_Confirm;

    private void RefreshConfirm() => m_Confirm.node.SetActive(m_InputField.isFocused && !string.IsNullOrWhiteSpace(m_InputField.text));

    private async Task SignAsync(string text)
    {
        var reply = await TcbUtil.Rename(text.Trim());
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            m_ReturnBtn?.SetActive(false);
            return;
        }

        currentSignature = TcbUtil.userData.username;
        m_InputField.SetTextWithoutNotify(currentSignature);
        m_ReturnBtn?.SetActive(true);
    }
}
