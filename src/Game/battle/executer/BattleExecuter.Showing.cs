/*
 * Brings the battle view onto the screen and takes it away again, with the sound, input and start
 * screen that go with it. ShowAsync and HideAsync set visible and leave the movement to
 * MoveViewAsync, which either slides the view or swaps screens behind the loading panel. The
 * resting place comes from MatchRect, so that has to run before the first show. Hiding does not
 * end the battle; it only changes what the player sees, hears and can touch.
 */
namespace Frostline.Game;

public sealed partial class BattleExecuter
{
    private const string BATTLE_PLAYLIST = "Battle";
    private const string MAIN_PLAYLIST = "Main";
    private const float SLIDE_DURATION = 0.5f;
    private static readonly Vector2 s_HiddenAnchoredPos = new(0, 1500);

    private Vector2 m_OriginAnchoredPos;

    /// <summary>A view that is not visible fights on, silent and out of the pointer's reach.</summary>
    public bool visible
    {
        get;
        set
        {
            // Stored first, because ChangeBattleSpeed, reached through RefreshBattleSpeed, touches
            // the audio only while visible is true. When hiding, speed 1 takes the pitch mixer off
            // again, so the next screen's music plays at its normal pitch.
            field = value;
            battleUI.canvasGroup.blocksRaycasts = node.Require<HitArea>().enabled = value;
            m_RewardDropContainer.layer = m_EffectContainer.layer = textLayer.layer = value ? DrawLayer.UI : DrawLayer.Invisible;

            if (value) RefreshBattleSpeed();
            else SetAudioSpeed(1);
            Audio.music.StartPlaylist(value ? BATTLE_PLAYLIST : MAIN_PLAYLIST);
        }
    }

    /// <summary>These slide in over their screen; the others replace it behind the loading panel.</summary>
    private bool slidesIn => battleFieldType is BattleFieldType.MainBattlefield or BattleFieldType.SnowFoxOperation;

    public BattleExecuter MatchRect(Node? target)
    {
        if (target is null) return this;

        node.SetAnchors(target.anchorMin, target.anchorMax);
        node.SetOffsets(target.offsetMin, target.offsetMax);
        m_OriginAnchoredPos = node.anchoredPosition;
        return this;
    }

    public async Task ShowAsync()
    {
        visible = true;
        node.SetActive(true);
        node.anchoredPosition = s_HiddenAnchoredPos;
        await MoveViewAsync(isShowing: true);
        if (battleFieldType == BattleFieldType.SnowFoxOperation) UIManager.FindPanel<DrivingGamePanel>()?.SetGraphicRaycasterEnabled(false);
        // Only now does the view cover the map. HideAsync goes the other way round and brings the
        // map back before the view leaves, so no gap shows behind the slide.
        SetChapterMapActive(false);
    }

    public async Task HideAsync()
    {
        SetChapterMapActive(true);
        visible = false;
        await MoveViewAsync(isShowing: false);
        if (battleFieldType == BattleFieldType.SnowFoxOperation) ReturnToDriving();
        node.SetActive(false);
    }

    private async Task MoveViewAsync(bool isShowing)
    {
        var destination = isShowing ? m_OriginAnchoredPos : s_HiddenAnchoredPos;
        if (slidesIn)
        {
            UIBlocker.Active(null, alpha: 0);
            // A slide that is still running would pull the view towards its old destination.
            node.KillTweens();
            await node.TweenAnchoredPosition(destination, SLIDE_DURATION);
            UIBlocker.Deactive();
            return;
        }

        // The panel may be null; the screens are then swapped without a fade. Otherwise the swap
        // waits for the fade-in, so that the jump to the destination stays covered.
        var loading = await UIManager.ShowAsync<LoadingPanel>(blockEvent: true);
        if (loading is not null) await loading.FadeInAsync();
        if (isShowing) UIManager.Hide<MainViewPanel>();
        else UIManager.Show<MainViewPanel>();
        ChatPanel.AdjustOffset(isInBase: !isShowing);
        SetStartScreenActive(!isShowing);
        node.anchoredPosition = destination;
        if (loading is not null) await loading.FadeOutAsync();
    }

    private void SetStartScreenActive(bool active)
    {
        if (isEdgeZone && UIManager.FindPanel<EdgeZonePanel>() is { } edgeZone)
        {
            edgeZone.node.SetActive(active);
            // The won area may have moved the zone's progress on.
            if (active) edgeZone.RefreshZoneList();
        }
        else if (battleFieldType == BattleFieldType.JointTraining && UIManager.FindPanel<ArenaPanel>() is { } arena)
        {
            arena.node.SetActive(active);
            if (active) arena.FindSubPanel<JointTrainingPanel>()?.node.SetActive(true);
        }
        else if (battleFieldType == BattleFieldType.SpaceTimeStorm)
        {
            UIManager.FindPanel<SpaceTimeStormPanel>()?.node.SetActive(active);
        }
    }

    private static void SetChapterMapActive(bool active)
    {
        if (UIManager.IsPanelShow<BattleEntrancePanel>(out var campaign)) campaign.SetWindowActive(active);
    }

    private static void ReturnToDriving()
    {
        if (UIManager.FindPanel<DrivingGamePanel>() is not { } driving) return;

        driving.SetGraphicRaycasterEnabled(true);
        // An inactive battle point counts as a won encounter, and the team panel is then closed.
        // If the point is still active, or there is none, the panel stays open.
        var isEncounterWon = DrivingGameManager.battlePointComponent is { node.activeSelf: false };
        if (isEncounterWon) driving.FindSubPanel<SpecialEventBattleTeamPanel>()?.Hide();
    }
}
