/*
 * Registers the pictures of the roster, the hero popups and both ways of promotion. Callbacks
 * given as record prepare the account, while the others open or steer a panel and read the heroes
 * back from GameData.current. The two must agree: the promotion pictures rely on AddRecruits for
 * the heroes that Recruit looks up by id, and the fragments picture on its record step changing
 * the same hero that it opens.
 */
namespace Frostline.Dev;

/// <summary>The roster, the hero detail panel, promotion and the popups that explain a hero.</summary>
internal sealed class HeroesGallery : IPanelGallery
{
    private const int RareFragments = 24;

    public void Add(PanelTour tour)
    {
        var game = tour.game;
        tour.Panel<MemberPanel>();
        tour.Panel<PopupMemberPanel>();
        tour.Panel<MemberPanel>(panel =>
        {
            // The career chips slid to their end, the last chosen.
            panel.toggles.node.GetInChildren<ScrollView>()!.normalizedPosition = Vector2.UnitX;
            // The strip is scrolled and a frame is run before the tap, so that the last chip is at
            // its new place when it is looked for.
            game.Frames();
            game.Tap(CareerToggleBar.baseCareerConfigs[^1].career.keyText);
            game.Wait(0.5);
        }, "careers-end");
        tour.Panel<MemberPanel>(variant: "full", record: account =>
        {
            // Two past the capacity, as a ten-hire into the last free places leaves it.
            var rows = CharacterFactory.characterConfigs;
            // The count is read once and goes up by one per hero granted. With 10 heroes and a
            // capacity of 12 it runs from 10 to 13 and grants four, which makes 14. The modulo
            // starts the configs over when the roster is longer than their list.
            for (var count = account.player.characterDatas.Count; count < account.player.memberCapacity + 2; count++)
                account.GrantHero(rows[count % rows.Count].id);
        });
        tour.Panel<MemberPanel>(panel => panel.ShowPage<RecordMemberPage>(), "record");
        // Entry 0 is used here and in the rare hero pictures below, and the last entry in the
        // plain one, so the order of BuildEntries decides which heroes are seen.
        tour.Panel<RecordHeroInfoPanel>(panel => panel.SetData(RecordMemberPage.BuildEntries()[0]));
        tour.Panel<RecordHeroInfoPanel>(panel => panel.SetData(RecordMemberPage.BuildEntries()[^1]), "plain");
        tour.SubPanel<RecordHeroInfoPanel, StoryPanel>(panel => panel.SetData(RecordMemberPage.BuildEntries()[0]));
        tour.Panel(() =>
        {
            // ShowForAsync opens the panel itself and is awaited first; only then can FindPanel
            // hand the panel to the tour.
            game.Await(RareHeroInfoPanel.ShowForAsync(RecordMemberPage.BuildEntries()[0].config));
            return UIManager.FindPanel<RareHeroInfoPanel>()!;
        });
        tour.Panel(() =>
        {
            game.Await(RareHeroInfoPanel.ShowForAsync(RecordMemberPage.BuildEntries()[0].config));
            return UIManager.FindPanel<RareHeroInfoPanel>()!;
        }, "fragments", account =>
        {
            // Not recruited yet, and a third of the way to the sixty fragments that buy the hero.
            var rare = RecordMemberPage.BuildEntries()[0].config;
            account.player.characterDatas.RemoveAll(member => member.id == rare.id);
            // The stack is emptied before the fragments are added, so the count does not depend on
            // the account: with 7 held, 7 are removed and 24 remain at the end.
            account.player.RemoveItem(rare.propId, account.player.GetItemCount(rare.propId));
            account.player.AddItem(rare.propId, RareFragments);
        });
        tour.Panel<CharacterInfoPanel>(panel => panel.SetData(TeamHero(), null, isViewMode: false));
        tour.Panel<CharacterInfoPanel>(panel => panel.SetData(TeamHero(), null, isViewMode: true), "view");
        tour.Panel<CharacterInfoPanel>(panel => panel.SetData(GameData.current.characterDatas.MinBy(member => member.rarity)!, null, false),
            "low");
        tour.SubPanel<CharacterInfoPanel, CharacterAttributeDetailPanel>(panel => panel.SetData(TeamHero()));
        tour.Panel<SkillInfoPanel>(panel =>
        {
            var skill = SkillFactory.FindSkill(TeamHero().config.skill);
            // The skill is looked up without regard to the hero's stars, so the rarity is put in
            // before the panel is given the skill.
            skill.RefreshData(TeamHero().rarity);
            panel.SetSkill(skill);
        });
        tour.Panel<SkillInfoPanel>(panel => panel.SetPersonality(
            CharacterFactory.FindPersonalityConfig(TeamHero().config.personality)!, true), "personality");
        tour.Panel<CharacterSimpleInfoPanel>(panel => panel.SetTitleIcon(Assets.Sprite(TeamHero().careerConfig.iconPath))
            .SetDescription($"{"职业".Translate()}：{TeamHero().career.keyText.Translate()}"));

        tour.Panel<CharacterPromotionPanel>(panel => panel.SelectCharacter(Recruit(0)), record: AddRecruits);
        tour.SubPanel<CharacterPromotionPanel, PromotionConfirmPanel>(_ => { }, record: AddRecruits);
        tour.Screen("CharacterPromotionPanel.PromotionConfirmPanel-materials", () =>
        {
            var panel = game.Open<CharacterPromotionPanel>(promotion => promotion.SelectCharacter(Recruit(0)));
            // The list is completed before the first click, because a lazy query would read the
            // statuses again while the clicks are changing the selection.
            var materials = panel.allDatas.Where(entry => entry.status == CharacterPromotionItemData.Status.CanBeMaterial).ToList();
            // Picks as many as the promotion asks for in both kinds together: 1 and 2 would give
            // three clicks. Take does not fail when there are fewer candidates.
            foreach (var entry in materials.Take(panel.currentConfig!.selfCount + panel.currentConfig.normalCount))
            {
                panel.OnBottomItemClickCallback(entry.index);
            }

            panel.OnPromoteBtnClick();
        }, AddRecruits);
        tour.Screen("CharacterPromotionPanel.PromotionConfirmPanel-unlock", () =>
        {
            // First takes the earliest member with this id and throws if there is none, which is
            // why the record step grants one.
            var panel = game.Open<CharacterPromotionPanel>(promotion => promotion.SelectCharacter(
                GameData.current.characterDatas.First(member => member.id == 1005)));
            panel.ShowSubPanel<PromotionConfirmPanel>();
        }, account => account.GrantHero(1005).rarity = 4);
        tour.SubPanel<CharacterPromotionPanel, FastPromotionPanel>(panel =>
            panel.SetData(UIManager.FindPanel<CharacterPromotionPanel>()!.fastPromotionDict), record: AddRecruits);
        tour.SubPanel<CharacterPromotionPanel, FastPromotionResultPanel>(_ => PromoteFast(game), record: AddRecruits);
        tour.SubPanel<CharacterPromotionPanel, FastPromotionResultPanel>(_ => PromoteFast(game), "many",
            account => AddRecruits(account, rounds: 4));
    }

    /// <summary>Promotes every group that the panel offers, as its confirm does, so that the result shows the new stars.</summary>
    private static void PromoteFast(Driver game)
    {
        // Needs the promotion panel to be open already, since it is looked up here and its
        // dictionary supplies the groups to promote.
        var host = UIManager.FindPanel<CharacterPromotionPanel>()!;
        var fast = host.ShowSubPanel<FastPromotionPanel>();
        fast.SetData(host.fastPromotionDict);
        // Awaited so that the promotions are done before the game comes to rest and the result is
        // drawn.
        game.Await(fast.OnConfirmBtnClick());
        game.Rest();
    }

    /// <summary>
    /// Falls back on the first hero of the roster when the team's first place is empty; an empty
    /// roster throws. It is looked up anew on each call.
    /// </summary>
    private static CharacterData TeamHero() =>
        DataBridge.FindCharacterByTeamIndex(0, BattleFieldType.MainBattlefield) ?? GameData.current.characterDatas[0];

    /// <summary>
    /// The index counts through members of both ids together, in roster order, and heroes that the
    /// account already had count too. ElementAt throws when the index is past the last match.
    /// </summary>
    private static CharacterData Recruit(int index) =>
        GameData.current.characterDatas.Where(member => member.id is 1002 or 1003).ElementAt(index);

    /// <summary>Six two-star shield bearers a round: enough for two promotions.</summary>
    private static void AddRecruits(Account account) => AddRecruits(account, rounds: 1);

    /// <summary>
    /// A round grants three heroes of each id, so four rounds make 24. The rarity is set on the
    /// hero that GrantHero returns.
    /// </summary>
    private static void AddRecruits(Account account, int rounds)
    {
        for (var round = 0; round < rounds; round++)
        {
            foreach (var id in new[] { 1002, 1002, 1003, 1003, 1002, 1003 }) account.GrantHero(id).rarity = 2;
        }
    }
}
