using R3;

namespace Frostline.Game;

/// <summary>The HUD of the drive: lives, quit, the revive device, the special event's buttons, and the drive's popups.</summary>
public sealed partial class DrivingGamePanel : UIPanelBaseWithExtra
{
    private readonly List<Image> m_LifeItems = [];
    private SpecialEventConfig? m_SpecialEventConfig;
    private IDisposable? m_LifeWatch;

    public override UILayer layer => UILayer.Fixed;

    public override AnimationType animationType => AnimationType.None;

    public SpecialEventConfig? specialEventConfig => m_SpecialEventConfig;

    public bool isSpecialEventLayerShown => m_SpecialEventLayer.activeSelf;

    public IReadOnlyList<Image> lifeItems => m_LifeItems;

    /// <summary>Off while a special-event battle is shown, so that its touches do not reach the HUD.</summary>
    public void SetGraphicRaycasterEnabled(bool enabled) => canvasGroup.blocksRaycasts = enabled;

    public void OnMaxLifeChangd(int maxLife)
    {
        m_LifeItemSpawner.DestroyChildren();
        m_LifeItems.Clear();
        for (var i = 0; i < maxLife; i++)
        {
            var icon = Picture("Driving_Life", LIFE_SIZE).Named($"Life{i}");
            m_LifeItemSpawner.AddChild(icon);
            m_LifeItems.Add(icon);
        }

        OnLifeChanged(DrivingGameManager.car?.life.Value ?? maxLife);
    }

    public void OnLifeChanged(int life)
    {
        for (var i = 0; i < m_LifeItems.Count; i++) m_LifeItems[i].color = i < life ? Color.white : s_LostLife;
    }

    public void OnMemberInfoButtonClick() => UIManager.ShowAsync<PopupMemberPanel>().Forget();

    public void OnAmplificationButtonClick() => ShowSubPanel<AmplificationDisplayPanel>();

    public void OnEventInfoButtonClick() => ShowEventInfo().Forget();

    public void OnReviveButtonClick() => ShowSubPanel<ReviveDevicePanel>();

    /// <summary>Every run may be of another mode or event, so each show takes both afresh.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        var isSpecialEvent = DrivingGameManager.gameMode == DrivingGameMode.SpeciaEvent;
        m_SpecialEventLayer.SetActive(isSpecialEvent);
        m_CrystalPill.SetActive(!isSpecialEvent);
        m_SpecialEventConfig = FindEventConfig(DrivingGameManager.specialEventId);
        WatchLives();
    }

    protected override void OnHide()
    {
        base.OnHide();
        m_LifeWatch?.Dispose();
        m_LifeWatch = null;
    }

    /// <summary>The crystals picked up on a detection run and not yet handed in.</summary>
    protected override void Update()
    {
        var crystals = DrivingGameManager.surfaceDetectData.USTCCount;
        if (crystals != m_ShownCrystals) (m_ShownCrystals, m_CrystalLabel.text) = (crystals, crystals.ToString());
    }

    private int m_ShownCrystals;

    /// <summary>None when the event table holds no such row, or no rows yet.</summary>
    private static SpecialEventConfig? FindEventConfig(int eventId)
    {
        try
        {
            return ConfigLoader.GetSpecialEventConfig(eventId);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private void WatchLives()
    {
        m_LifeWatch?.Dispose();
        m_LifeWatch = null;
        if (DrivingGameManager.car is not { } car)
        {
            OnMaxLifeChangd(DEFAULT_LIVES);
            return;
        }

        m_LifeWatch = Disposable.Combine(car.maxLife.Subscribe(OnMaxLifeChangd), car.life.Subscribe(OnLifeChanged));
    }

    private async Task ShowEventInfo()
    {
        if (m_SpecialEventConfig == null) return;
        if (await UIManager.ShowAsync<SpecialEventDetailPanel>() is { } panel) panel.SetEventConfig(m_SpecialEventConfig);
    }
}
