namespace Frostline.Game;

/// <summary>
/// Several newly obtained heroes as cells, with the fragments that came along. They are recorded at once and join the
/// roster when the panel has finished hiding; that is also where 1-star heroes are dismissed.
/// </summary>
public sealed partial class DrawMultiHeroInfoPanel : UIPanelBase
{
    private List<CharacterData> m_CharacterDatas = [];
    private bool m_HasPending;
    private bool m_DismissedAtHire;
    private bool m_HidesIntoOffer;

    public override UILayer layer => UILayer.Popup;

    public IReadOnlyList<CharacterData> characterDatas => m_CharacterDatas;

    public void SetData(List<CharacterData> characterDatas, ItemDataBase? itemData)
    {
        (m_CharacterDatas, m_HasPending, m_DismissedAtHire) = (characterDatas, true, GameData.current.flags.autoDecomposeMember);
        m_HeroCellSpawner.Bind(characterDatas, (cell, hero) => cell.Set(hero));
        m_FragmentItem.node.SetActive(itemData != null);
        if (itemData != null)
        {
            m_FragmentItem.node.BringToFront();
            m_FragmentItem.data = itemData;
        }

        characterDatas.ForEach(hero => HireRules.Record(GameData.current, hero));
        PlayReveal(characterDatas.Select(hero => hero.rarity).DefaultIfEmpty(1).Max());
    }

    /// <summary>
    /// Shows the heroes as cells, or one on its card. Answers false where no result could be shown, such as when a scene
    /// change took the screen away meanwhile; the heroes are then the caller's to enlist.
    /// </summary>
    public static async Task<bool> ShowAsync(List<CharacterData> heroes, ItemDataBase? fragments, bool onACard)
    {
        if (onACard && heroes is [var hero])
        {
            if (await UIManager.ShowAsync<DrawHeroInfoPanel>() is not { } card) return false;

            card.SetData(hero, needToAddCharacterData: true);
            return true;
        }

        if (await UIManager.ShowAsync<DrawMultiHeroInfoPanel>() is not { } cells) return false;

        cells.SetData(heroes, fragments);
        return true;
    }

    /// <summary>
    /// The roster entry, asking first whether 1-star heroes should be dismissed from now on. Whether the server dismissed
    /// them went by the setting at the hire, which the switch may have changed while the result was up.
    /// </summary>
    public static async Task AddMemberAndCheckGetMemberPoint(List<CharacterData> characterDatas, bool dismissedAtHire)
    {
        if (!IsDismissalOfferDue(characterDatas, dismissedAtHire))
        {
            await AddMemberAndGetMemberPoint(characterDatas, dismissedAtHire, firstTime: false);
            return;
        }

        MessageBox.Show("自动遣散提示标题".Translate(), "自动遣散提示描述".Translate(),
            () => ConfirmAutoDismissAsync(characterDatas).Forget(),
            () => AddMemberAndGetMemberPoint(characterDatas, dismissedAtHire: false, firstTime: false).Forget());
        MarkHintShownAsync().Forget();
    }

    /// <summary>Whether closing a result with these heroes asks first whether 1-star heroes should be dismissed.</summary>
    public static bool IsDismissalOfferDue(IEnumerable<CharacterData> heroes, bool dismissedAtHire)
    {
        var flags = GameData.current.flags;
        return !dismissedAtHire && flags.firstTimeShowAutoDecomposeMemberHint && !flags.autoDecomposeMember
            && heroes.Any(hero => hero.rarity == HireRules.DISMISSED_RARITY);
    }

    /// <summary>
    /// Heroes whose result nobody saw, because the player left the hub during the draw: recorded and put on the roster.
    /// The question about dismissals waits for a hire that is seen.
    /// </summary>
    public static void EnlistUnseen(List<CharacterData> heroes)
    {
        heroes.ForEach(hero => HireRules.Record(GameData.current, hero));
        AddMemberAndGetMemberPoint(heroes, GameData.current.flags.autoDecomposeMember, firstTime: false).Forget();
    }

    /// <summary>
    /// With the dismissal offer due, the result gives way to it at once, so that no moment of the page beneath shows
    /// between 确认 and the question and the player's next tap answers it rather than landing on a covered page.
    /// </summary>
    public override AnimationType animationType => m_HidesIntoOffer ? AnimationType.None : base.animationType;

    protected override void OnShow()
    {
        m_HidesIntoOffer = false;
        base.OnShow();
    }

    protected override void OnHide()
    {
        m_HidesIntoOffer = m_HasPending && IsDismissalOfferDue(m_CharacterDatas, m_DismissedAtHire);
        base.OnHide();
        if (m_HidesIntoOffer) EnterRoster();
    }

    protected override void OnHideAnimationEnded()
    {
        base.OnHideAnimationEnded();
        EnterRoster();
    }

    private void EnterRoster()
    {
        if (!m_HasPending) return;

        m_HasPending = false;
        AddMemberAndCheckGetMemberPoint(m_CharacterDatas, m_DismissedAtHire).Forget();
    }

    private static async Task ConfirmAutoDismissAsync(List<CharacterData> characterDatas)
    {
        var reply = await TcbUtil.CallAsync<bool>(new AutoDecomposeMemberRequest(true));
        if (reply.succeed)
        {
            GameData.current.flags.autoDecomposeMember = true;
            UIManager.FindPanel<HirePanel>()?.GetPage<HirePage>()?.UpdateAutoDismissToggle();
        }
        else
        {
            Log.Error($"开启自动遣散失败：{reply.msg}");
        }

        await AddMemberAndGetMemberPoint(characterDatas, dismissedAtHire: false, firstTime: true);
    }

    private static async Task MarkHintShownAsync()
    {
        var reply = await TcbUtil.CallAsync<string>(new FirstTimeShowAutoDecomposeMemberHintRequest(), triggerEvent: false);
        if (reply.succeed) GameData.current.flags.firstTimeShowAutoDecomposeMemberHint = false;
        else Log.Warning($"自动遣散提示记录失败：{reply.msg}");
    }

    /// <summary>
    /// Puts the heroes on the roster. Right after the prompt the server still holds the 1-star heroes, so they are
    /// dismissed there by uuid; otherwise the server has dismissed them itself at the hire, if it was set to.
    /// </summary>
    private static async Task AddMemberAndGetMemberPoint(List<CharacterData> characterDatas, bool dismissedAtHire, bool firstTime)
    {
        var everyone = characterDatas.ToList();
        if (!firstTime)
        {
            ShowPoints(HireRules.Enlist(GameData.current, characterDatas, dismissedAtHire));
            return;
        }

        var auto = GameData.current.flags.autoDecomposeMember;

        var uuids = HireRules.DismissedUuids(everyone, auto);
        var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(new DecomposeMemberRequest(uuids));
        if (reply.succeed)
        {
            ShowPoints(HireRules.Enlist(GameData.current, characterDatas, auto));
            return;
        }

        Log.Error("自动遣散失败");
        DataBridge.AddCharacters(everyone);
    }

    private static void ShowPoints(int points)
    {
        if (points <= 0) return;

        HintMessagePanel.Show($"{"获得".Translate()} {"人力资源点".Translate()} ×{points.ToUnitString(6)}");
    }
}
