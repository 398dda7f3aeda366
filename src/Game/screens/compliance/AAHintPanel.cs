namespace Frostline.Game;

/// <summary>A limit or the rules of minor protection, with a confirm button and, for a guest, the way to certify.</summary>
public sealed partial class AAHintPanel : UISubPanelLimitedBase<AntiAddictionPanel>
{
    public const string DefaultConfirmText = "确认";

    private Action? m_ConfirmCallback;

    public string content => m_ContentLabel.text;

    public bool isCertificationButtonShown => m_CertificationButton.node.activeSelf;

    public AAHintPanel SetContent(string content)
    {
        m_ContentLabel.text = content;
        return this;
    }

    public AAHintPanel OnConfirm(Action? callback, string? confirmText = null)
    {
        m_ConfirmCallback = callback;
        if (confirmText != null) m_ConfirmLabel.text = confirmText;
        return this;
    }

    public AAHintPanel SetCertificationButonActive(bool active)
    {
        m_CertificationButton.node.SetActive(active);
        return this;
    }

    protected override void OnShow()
    {
        m_CertificationButton.node.SetActive(!AntiAddictionManager.identified);
        m_ConfirmLabel.text = DefaultConfirmText;
    }

    protected override void OnHide() => node.GetInParents<AntiAddictionPanel>()?.OnPopupHidden();

    private void Confirm()
    {
        var callback = m_ConfirmCallback;
        m_ConfirmCallback = null;
        Hide();
        callback?.Invoke();
    }

    /// <summary>What confirm would have done is dropped: the player starts again once certified.</summary>
    private void OpenCertification()
    {
        m_ConfirmCallback = null;
        Hide();
        parentPanel.ShowSubPanel<AACertificationPanel>();
    }
}
