/*
 * Registers four sheets that show the kit's widgets in use. A layout method composes its whole
 * node tree in one expression and catches some widgets in out variables, then sets states such as
 * red dots, locks, prices and rewards on them before it returns the screen. The cards and the grid
 * also draw on GameData.current and on the samples of ShellGallery, so they need an account with
 * heroes and materials.
 */
namespace Frostline.Dev;

/// <summary>Every widget of the kit, as a catalogue for those who lay out screens.</summary>
internal sealed class KitGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        // The layout is handed over uncalled, so the account's data is read when the tour builds
        // the sheet and not while it is being registered.
        void Show(string name, Func<Node> layout) => tour.Sheet($"Kit-{name}", layout);

        Show("controls", Controls);
        Show("cards", Cards);
        Show("popup", Upgrade);
        Show("grid", Warehouse);
    }

    /// <summary>
    /// Stands in for the action that the screens and the popup require, as the sheets lead nowhere.
    /// </summary>
    private static void Nothing() { }

    private static Node Controls()
    {
        // Out hands a widget to a variable without breaking the chain, which lets the states be
        // set below, once the tree exists.
        var screen = FullScreen("控件一览", Nothing,
            Tabs("每日任务", "每周任务", "成就").Out(out var tabs),
            CenteredRow(Space.m, QuietButton("取消"), SecondaryButton("前往"), PrimaryButton("领取").WithRedDot(out var dot)),
            CenteredRow(Space.m, DangerButton("解雇"), PrimaryButton("不可用").Out(out var disabled),
                SecondaryButton("看广告").WithGlyph(Glyphs.Play)),
            CenteredRow(Space.m, SecondaryButton("领取").Small(), SecondaryButton("刷新").Small().WithCost(out var price),
                IconButton(Glyphs.Cog), LinkButton("忘记密码")),
            CenteredRow(Space.xl, FeatureButton(Glyph(Glyphs.Email, 48), "邮件").AsItem().Out(out var mail),
                FeatureButton(Picture("Icon_英雄勋章", 68), "福利"),
                FeatureButton(Glyph(Glyphs.Flask, 48), "研究").AsLockable().Out(out var lab)),
            SectionHeader("选项", Tag("推荐", Theme.gold), Tag("限时", Theme.danger), Tag("前排")),
            Card(Row(Space.l, CheckBox("自动战斗", isOn: true), CheckBox("跳过动画"), Spacer(), OnOffSwitch(isOn: true), OnOffSwitch()),
                Rule(),
                Row(Space.m, TextInput("请输入手机号", Glyphs.Cellphone).Grow(), DropDown(["全部职业", "突击兵"]))),
            Card(Stepper(withSlider: true).SetRange(1, 20).Out(out var stepper), Progress().Set(35, 100),
                Progress(Theme.gold, false).Set(4, 5)));
        (dot.isShow, tabs.toggles[1].redDot.isShow, mail.showRedDot) = (true, true, true);
        (disabled.interactable, lab.isLocked, stepper.value) = (false, true, 8);
        // Fills the cost that WithCost handed out for the small refresh button.
        price.Set(CurrencyType.SnowFoxBadge, 50);
        return screen.WithHelp("说明", "所有控件。").WithFooter(
            BottomTabs(("商店", Glyphs.Store), ("礼包", Glyphs.Gift), ("充值", Glyphs.Diamond), ("后勤", Glyphs.Truck)));
    }

    private static Node Cards()
    {
        // Takes the first hero of each rarity, four at most. The row below marks index 0 as
        // selected and locks index 3, so with fewer than four rarities no portrait is locked.
        var heroes = GameData.current.characterDatas.DistinctBy(hero => hero.rarity).Take(4)
            .Select(hero => Portrait(140).Set(hero));
        var screen = FullScreen("卡片与列表", Nothing,
            CenteredRow(Space.l,
                heroes.Select((cell, i) => cell.Children(SelectionMark().Active(i == 0), LockOverlay().Active(i == 3)))),
            Row(Space.m,
                Offer(GoldCard(), "Icon_雪狐徽章", "680 雪狐徽章").Children(Ribbon("首充双倍")),
                Offer(Card(), "Icon_金币", "一箱金币"),
                Offer(Card(), "Icon_时空结晶", "时空结晶").Children(LockOverlay(Overprint("通关3-5解锁")))),
            ListRow(RewardCell(88).Out(out var reward), Column(Space.s, Body("击败20个敌人").Bold(), Progress().Set(20, 20)).Grow(),
                PrimaryButton("领取").Small()).Highlighted(),
            ListRow(RewardRow(88, Justify.Start).Grow().Out(out var rewards), SecondaryButton("前往").Small()),
            Well(EmptyState("暂时没有邮件")).Grow().Justified(Justify.Center));
        reward.reward = ShellGallery.someRewards[1];
        // Takes the samples at indexes 1 to 4; the single cell above shows index 1 too.
        rewards.SetRewards(ShellGallery.someRewards.Skip(1).Take(4));
        // Comes after SetRewards, because the row must have a first cell before it can be marked
        // as received.
        rewards.cells[0].hasGot = true;
        return screen.WithBackdrop("Backdrop_Hall").WithHeader(Balance("Icon_训练书").Set(12500))
            .WithFooter(Footer(SecondaryButton("一键删除").Unavailable("没有邮件"), PrimaryButton("一键领取").Unavailable("没有邮件")));
    }

    /// <summary>
    /// Adds the glowing picture, the name and a price button to the card it is given, and returns
    /// the node so that a caller can lay a ribbon or a lock over it. The price is the same on all
    /// offers.
    /// </summary>
    private static Node Offer(Node card, string icon, string name) =>
        card.Grow().Children(
            Stack(Glow(Theme.ice.WithAlpha(0.5f), 150).At(0, 0), Picture(icon, 104)), Body(name).Bold().Centered(),
            SecondaryButton(68.ToCNYString()).Small());

    private static Node Upgrade()
    {
        var popup = Popup("装备升级", Nothing,
            Row(Space.l, Make(new ItemGrid { showName = false, size = 128 }).Out(out var cell),
                Column(Space.xs, Heading("极光步枪"), Row(Space.s, Tag("武器"), Stars(28).Out(out var stars)), Caption("枪管在极夜里泛着微光。"))
                    .Grow()),
            SectionHeader("基础属性"),
            Well(StatRow("生命", glyph: Glyphs.Heart).SetValue("1280", "1410"), Rule(), StatRow("物理伤害", "356", Glyphs.Sword)),
            Divider(),
            CenteredRow(Space.l, Cost("Icon_训练书").SetNeeded(80, 200), Cost("Icon_时空结晶").SetNeeded(12, 36),
                Pill(Caption("剩余"), Amount("12:30:08"))),
            Actions(QuietButton("取消"), PrimaryButton("升级").WithCost(out var cost)));
        // The rifle is found by its name in the configs, and First throws if no row has it. The
        // fixed seed keeps its rolls the same between runs, and the stars are read from the rifle
        // itself so that the cell and the star row agree.
        var rifle = ItemFactory.CreateEquipment(ConfigLoader.equipmentConfigs.First(row => row.name == "极光步枪"), 4, new Random(4));
        (cell.data, stars.rarity) = (rifle, rifle.rarity);
        // Set on the upgrade button's cost, which exists only once the popup's tree has been
        // built.
        cost.Set(CurrencyType.Gold, 25000);
        return popup.WithHelp("说明", "升级会消耗金币。");
    }

    private static Node Warehouse()
    {
        var grid = ItemGridList();
        // After the samples come up to eight materials from the fourth on: with nine in the list,
        // six are shown. The two nulls at the end are entries without an item.
        grid.SetItems(
            [.. ShellGallery.someItems, .. GameData.current.itemDataDict[ItemType.Material].Skip(3).Take(8), null, null]);
        return FullScreen("仓库", Nothing, Tabs("全部", "装备", "材料", "道具"), Well(grid).Padding(Space.s, 2).Grow());
    }
}
