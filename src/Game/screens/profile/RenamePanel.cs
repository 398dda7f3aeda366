/*
 * Changes the commander's name for a price in badges. ShowAsync puts the current name in the field
 * with the button off, and typing a different one turns it on. ConfirmAsync checks the badges and
 * the name locally, asks the server for the rename, and then settles the cost in a second request.
 */
namespace Frostline.Game;

/// <summary>A new name for the commander, paid in snow-fox badges.</summary>
public sealed class RenamePanel : UISubPanelBase
{
    public const int COST = AccountRules.RenameCost;

    private Button m_ConfirmButton = null!;
    private CostLabel m_CostLabel = null!;
    private InputField m_UsernameInput = null!;

    public InputField usernameInput => m_UsernameInput;

    public Button confirmButton => m_ConfirmButton;

    public CostLabel costLabel => m_CostLabel;

    protected override SceneObject Layout() =>
        Popup("修改昵称".Translate(), Hide,
            Body("新的昵称会出现在档案、聊天和排行榜上".Translate()).Tinted(Theme.muted).Centered(),
            m_UsernameInput = TextInput("输入新的昵称".Translate(), Glyphs.AccountEdit).Having(new UsernameValidator()),
            Caption("最多6个汉字或12个字母，不能含空格".Translate()).Centered(),
            Actions(m_ConfirmButton = PrimaryButton("确认修改".Translate(), ConfirmAsync).WithCost(out m_CostLabel)));

    /// <summary>
    /// Typing the old name back in turns the button off again.
    /// </summary>
    protected override void OnInit() =>
        m_UsernameInput.OnValueChanged += text => m_ConfirmButton.interactable = text != TcbUtil.userData.username;

    protected override void OnShow() => ShowAsync().Forget();

    private async Task ShowAsync()
    {
        // The last argument tells the label whether the player can afford the price at this
        // moment; it is worked out anew at each show.
        m_CostLabel.Set(CurrencyType.SnowFoxBadge, COST, DataBridge.snowFoxBadge.Value >= COST);
        // Set by hand because SetTextWithoutNotify below does not raise OnValueChanged, which
        // otherwise decides this.
        m_ConfirmButton.interactable = false;
        m_UsernameInput.SetTextWithoutNotify(TcbUtil.userData.username);
        await Wait.NextFrame(destroyToken);
        m_UsernameInput.Focus();
        // Puts the caret behind the last character, so the player can go on from the old name.
        m_UsernameInput.caretPosition = m_UsernameInput.text.Length;
    }

    private async Task ConfirmAsync()
    {
        if (!DataBridge.CheckSnowFoxBadge(COST)) return;

        var newName = m_UsernameInput.text;
        if (string.IsNullOrWhiteSpace(newName))
        {
            HintMessagePanel.Show("玩家昵称不能为空", HintLevel.Error);
            return;
        }

        // An unchanged name closes the panel without a request or a cost.
        if (newName == TcbUtil.userData.username)
        {
            Hide();
            return;
        }

        // Comes before the payment, so a name the server refuses costs nothing and the panel stays
        // open for another try.
        var reply = await TcbUtil.Rename(newName);
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return;
        }

        // The local badges go down only once the server has accepted the charge, which keeps the
        // two counts in step.
        if ((await TcbUtil.CallAsync<string>(new RenameCostRequest())).succeed) DataBridge.UseSnowFoxBadge(COST);
        HintMessagePanel.Show("修改成功", HintLevel.Info);
        Hide();
    }
}
