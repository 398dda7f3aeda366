/*
 * Raises the shown hero's level on the local record, one step per press or repeatedly while the
 * button is held, and redraws the level, cost and attribute labels. StartLevelUpRepeat takes the
 * first step itself, then lets a timer call LevelUp until it returns false. LevelUp spends and
 * redraws without calling the server; CheckNeedUploadAsync later sends the level reached. At the
 * cap it turns to GotoPromotion instead.
 */
using R3;

namespace Frostline.Game;

public sealed partial class CharacterInfoPanel
{
    public const float LevelUpRepeatSeconds = 0.1f;

    private IDisposable? m_LevelUpAction;

    /// <summary>One step up; false, with nothing spent, at the cap or when short.</summary>
    public bool LevelUp()
    {
        if (m_Data is not { } member) return false;
        if (member.level >= member.topLevel)
        {
            GotoPromotion().Forget();
            return false;
        }

        // The row is keyed by the current level, so it prices the step to the next one; gold and
        // books are both checked before either is spent.
        var row = ConfigLoader.GetLevelUpConsumeConfig(member.level);
        var record = GameData.current;
        if (row.gold > record.gold || row.expBook > record.expBook)
        {
            HintMessagePanel.Show("所需材料不足".Translate(), HintLevel.Info);
            return false;
        }

        DataBridge.UseGold(row.gold);
        record.expBook -= row.expBook;
        member.level++;
        RefreshLevelUpInfo();
        return true;
    }

    public async Task GotoPromotion()
    {
        if (m_Data is not { } member) return;
        if (UnlockManager.CheckIsLocked(UnlockType.MemberPromotion))
        {
            HintMessagePanel.Show(UnlockManager.GetUnlockDescription(UnlockType.MemberPromotion), HintLevel.Info);
            return;
        }

        HideSelf();
        (await UIManager.ShowAsync<CharacterPromotionPanel>())?.SelectCharacter(member);
    }

    private void RefreshLevelUpInfo()
    {
        if (m_Data is not { } member) return;

        m_LevelLabel.text = m_ViewLevelLabel.text = member.GetLevelString();
        m_TopLevelLabel.text = $"/{member.topLevel}";
        RefreshAttributeStatus();
        if (member.level >= member.topLevel)
        {
            m_LevelUpButton.text = "需要进阶".Translate();
            m_GoldCost.SetText("--");
            m_BookCost.SetText("--");
            return;
        }

        m_LevelUpButton.text = "升级".Translate();
        var row = ConfigLoader.GetLevelUpConsumeConfig(member.level);
        var record = GameData.current;
        m_GoldCost.SetText($"{row.gold.ToUnitString()}/{record.gold.ToUnitString()}", row.gold <= record.gold);
        m_BookCost.SetText($"{row.expBook.ToUnitString()}/{record.expBook.ToUnitString()}", row.expBook <= record.expBook);
    }

    private void StartLevelUpRepeat()
    {
        // Ending an earlier timer first keeps one subscription at most; a second would double the
        // rate and leave the first with no reference to dispose.
        StopLevelUpRepeat();
        if (!LevelUp()) return;

        // Interval first fires after one full period, so 0.35 s after this call there have been
        // the step above and three more.
        m_LevelUpAction = Observable.Interval(TimeSpan.FromSeconds(LevelUpRepeatSeconds), Time.realTimers)
            .Subscribe(_ =>
            {
                if (!LevelUp()) StopLevelUpRepeat();
            });
    }

    private void StopLevelUpRepeat()
    {
        m_LevelUpAction?.Dispose();
        m_LevelUpAction = null;
    }
}
