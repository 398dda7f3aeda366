namespace Frostline.Game;

/// <summary>
/// The real-name form: a name and a resident identity number. The certification service behind it is simulated and
/// keeps only the region and birth date of the number.
/// </summary>
public sealed partial class AACertificationPanel : UISubPanelBase
{
    private bool m_IsSubmitting;

    /// <summary>Started from the button without being awaited.</summary>
    public async Task Submit()
    {
        var (name, number) = (m_NameInput.text.Trim(), m_IdCardInput.text.Trim());
        if (!IdCardUtil.CheckRealName(name))
        {
            HintMessagePanel.Show("姓名格式错误", HintLevel.Error);
            return;
        }

        if (!IdCardUtil.CheckIDCard(number))
        {
            HintMessagePanel.Show("身份证号码格式错误", HintLevel.Error);
            return;
        }

        if (m_IsSubmitting) return;

        m_IsSubmitting = true;
        try
        {
            var reply = await AntiAddictionManager.CertificateIdentity(name, number);
            if (reply.code is SimpleResponse.SuccessCode or AntiAddictionRules.PENDING_CODE)
            {
                HintMessagePanel.Show(reply.msg ?? "", HintLevel.Info);
                Hide();
                return;
            }

            if (!string.IsNullOrEmpty(reply.msg)) HintMessagePanel.Show(reply.msg, HintLevel.Error);
        }
        finally
        {
            m_IsSubmitting = false;
        }
    }

    protected override void OnShow()
    {
        var certified = AntiAddictionManager.identified;
        m_ConfirmButton.node.SetActive(!certified);
        m_NameInput.node.SetActive(!certified);
        m_IdCardInput.node.SetActive(!certified);
        m_FormNotice.SetActive(!certified);
        m_IdentifiedHint.SetActive(certified);
        var record = AntiAddictionManager.aaData;
        m_IdentifiedLabel.text = certified
            ? $"{IdCardUtil.MaskName(record.realName)}　{IdCardUtil.Mask(record.idCard)}"
            : "";
    }

    // The number must not outlive the form in memory that the next player could see.
    protected override void OnHide()
    {
        m_IdCardInput.text = "";
        node.GetInParents<AntiAddictionPanel>()?.OnPopupHidden();
    }
}
