namespace Frostline.Game;

/// <summary>
/// Hosts the minor-protection popups. It survives scene changes, so that a hint shown while "Home" loads stays up; it has no
/// backdrop and takes no input of its own, and goes away with the last of its popups.
/// </summary>
public sealed class AntiAddictionPanel : UIPanelBaseWithExtra
{
    public override UILayer layer => UILayer.Popup;

    public override bool dontDestroyOnClean => true;

    public override AnimationType animationType => AnimationType.None;

    /// <summary>Shows the hint popup with the host, for the caller to fill.</summary>
    public static async Task<AAHintPanel?> ShowHintAsync() =>
        (await UIManager.ShowAsync<AntiAddictionPanel>())?.ShowSubPanel<AAHintPanel>();

    public static async Task<AACertificationPanel?> ShowCertificationAsync() =>
        (await UIManager.ShowAsync<AntiAddictionPanel>())?.ShowSubPanel<AACertificationPanel>();

    /// <summary>Called as a popup of the host has faded out: a host with none left up would linger in front, empty.</summary>
    internal void OnPopupHidden()
    {
        if (isShow && !subPanelController.subPanelDict.Values.Any(popup => popup.isShow)) UIManager.Hide(this);
    }

    protected override Node Layout() =>
        new Node("Host").Fill().WithSubPanels(Make<AAHintPanel>(), Make<AACertificationPanel>());
}
