namespace Frostline.Game;

/// <summary>The simulated publisher's own window. It lies above the game's input blocker, as the real one would.</summary>
internal sealed partial class PublisherAccountDialog(
    string title, IReadOnlyList<PublisherAccount> accounts, OperateCenter.LoginListener listener, string? notice) : View
{
    private bool m_HasAnswered;

    public void Cancel() => Answer(null);

    protected override void Update()
    {
        if (Input.WasPressed(Key.Escape)) Cancel();
    }

    private void CreateAccount() => Answer(PublisherService.CreateAccount());

    private void Answer(PublisherAccount? account)
    {
        if (m_HasAnswered) return;

        m_HasAnswered = true;
        PublisherService.instance.ChooseAsync(account, title, listener).Forget();
    }
}
