/*
 * Drives one unit's turn in battle and draws its anger or its bullets. OnAttach builds the icon
 * rows, Init then picks the career behaviour and fills the rows, and Run carries out one action
 * between the behaviour's two hooks. A magazine career goes to FireAsync, any other to
 * AttackOrCastAsync. The behaviour reports back by changing anger or marking bullets on this
 * runner.
 */
namespace Frostline.Game;

/// <summary>Runs a unit's career behaviour: chooses between attack and skill, and shows its anger or its magazine.</summary>
public sealed partial class BattleBehaviourRunner : Component
{
    private const float ANGER_PITCH = 20;
    private const float BULLET_PITCH = 14;

    private IconRow<AngerItem> m_AngerRow = null!;

    public BattleUnit user { get; private set; } = null!;
    public SkillBase skill { get; set; } = null!;
    public BattleBehaviourBase batleBehaviour { get; private set; } = null!;
    public bool isInited { get; private set; }

    /// <summary>
    /// Resizes the icon row, which exists from OnAttach on, so it cannot be set earlier.
    /// </summary>
    public int maxAnger
    {
        get;
        set => m_AngerRow.Resize(field = value);
    }

    public int anger
    {
        get;
        set
        {
            // Kept between 0 and maxAnger, so a gain at full anger is lost: with a maximum of 3, 3
            // + 1 stays 3.
            field = Math.Clamp(value, 0, maxAnger);
            for (var i = 0; i < maxAnger; i++) m_AngerRow.items[i].isFilled = i < field;
        }
    }

    public void Init(BattleUnit user)
    {
        this.user = user;
        batleBehaviour = BattleBehaviourBase.Create(user.careerConfig.baseCareer);
        // Needs user, which the behaviour reads from here. Its OnInit runs inside this call,
        // before the skill, anger and bullets below are set, and so cannot count on them.
        batleBehaviour.Init(this);
        skill = SkillFactory.FindSkill(user.unitConfig.skill);
        // Mirrors the Red side's display horizontally.
        node.scale = new Vector2(user.unitForce == UnitForce.Red ? -1 : 1, 1);

        var (angry, reloading) = (batleBehaviour as BB_AngerBase, batleBehaviour as BB_ReloadBase);
        // Set before anger, whose setter clamps to it; a larger initAnger would otherwise be cut
        // to the old maximum.
        maxAnger = angry?.maxAnger ?? 0;
        anger = angry?.initAnger ?? 0;
        totalBulletCount = reloading?.bulletCount ?? 0;
        specialBulletIndex = reloading?.specialBulletIndex ?? 0;
        Reload(useAnimation: false);
        isInited = true;
    }

    public void UnInit()
    {
        // The guard matters because without Init there is no behaviour to call.
        if (isInited) batleBehaviour.UnInit();
    }

    public async Task Run()
    {
        await batleBehaviour.OnActionStarted();
        await (batleBehaviour is BB_ReloadBase reloading ? FireAsync(reloading) : AttackOrCastAsync());
        await batleBehaviour.OnActionEnded();
    }

    protected override void OnAttach()
    {
        m_AngerRow = new IconRow<AngerItem>(new Node("Anger", node) { size = node.size }, ANGER_PITCH);
        m_BulletRow = new IconRow<BulletItem>(new Node("Bullets", node) { size = node.size }, BULLET_PITCH);
        m_ReloadingIcon = new Node("Reloading", node).Add(new Image(Assets.Sprite("Battle_Reload")));
        m_ReloadingIcon.fill = Image.Fill.Clockwise;
        m_ReloadingIcon.SetNativeSize();
        m_ReloadingIcon.node.anchoredPosition = new Vector2(-node.width / 2 - 10, 6);
    }

    private Task AttackOrCastAsync()
    {
        // An engineer's turrets follow up on the same target, and the last of them settles its fate.
        if (anger < maxAnger) return NormalAttackSkill.Execute(user, 1, skipDead: batleBehaviour is BB_Engineer { entityCount: > 0 });

        // Emptied before the cast, so that anger gained during the skill is kept for the next
        // round.
        anger = 0;
        return skill.Execute(user, showName: true);
    }
}
