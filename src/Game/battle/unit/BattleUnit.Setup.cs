/*
 * Sets a pooled unit up as a hero or a monster, keeps its attributes and hit points up to date,
 * and takes it down again. Both set-ups run in one order: BeginLife stores who the unit is, the
 * attributes are built, CommonInit copies hit points from them, and OnAnimatorLoaded measures the
 * finished figure. OnDespawned ends that life and strips events, buffs and view before the next
 * one. The cancellation source m_Life marks the span between the two.
 */
namespace Frostline.Game;

public sealed partial class BattleUnit
{
    private const int PERSONALITY_RARITY = 5;
    private const int STORM_SPEED = 100;

    public async Task InitCharacterAsync(
        BattleExecuter battleExecuter, CharacterData characterData, int index, UnitForce unitForce = UnitForce.Blue)
    {
        BeginLife(battleExecuter, characterData.config, characterData, index, unitForce);
        rarity = characterData.rarity;
        primaryWeaponData = characterData.GetPrimaryWeapon();
        // Also settles attackType, which is derived from this animation: a hero without a weapon
        // gets Idle and so counts as melee below.
        attackAnimation = primaryWeaponData?.attackAnimation ?? AnimationType.Idle;
        attribute.Reset().Append(characterData.attribute);
        if (battleExecuter.battleFieldType == BattleFieldType.SnowFoxOperation)
        {
            AmplificationPanel.ApplySpecialEventAmplification(attribute);
        }

        // Has to follow the attribute changes, because it copies attribute.hp into maxHp.
        CommonInit();

        // ResetView leaves a hero's figure on the unit, so it is reused here; a monster's figure,
        // or none, is replaced.
        if (m_Animator is not CharacterAnimator view)
        {
            ReleaseView();
            m_Animator = view = CharacterFactory.Spawn(m_AnimatorRoot);
        }

        await view.InitAsync(characterData);

        var pointName = attackType == AttackType.Ranged ? SHOOT_POINT_NAME : ATTACK_POINT_NAME;
        // Only a hero who is not rare can have the point overridden by the weapon's own bonePoint.
        if (!characterData.isRare) pointName = primaryWeaponData?.bonePoint ?? pointName;
        m_WeaponPoint = WeaponPoint.Find(view, pointName);
        if (m_WeaponPoint is null) Log.Error($"Cannot find {pointName} attachment at {characterData.GetName()}");
        OnAnimatorLoaded();
    }

    public Task InitMonsterAsync(
        BattleExecuter battleExecuter,
        int monsterId,
        MonsterSpawnConfig monsterSpawnConfig,
        MonsterSpecialConfig? monsterSpecialConfig,
        int index,
        UnitForce unitForce = UnitForce.Red)
    {
        // Looked up before BeginLife, so an unknown id throws while the unit's present state is
        // still untouched.
        var row = MonsterFactory.FindMonsterConfig(monsterId) ?? throw new ArgumentException($"No monster {monsterId}");
        BeginLife(battleExecuter, row, null, index, unitForce);
        primaryWeaponData = null;
        BuildMonsterAttribute(row, monsterSpawnConfig, monsterSpecialConfig);
        CommonInit();
        ReleaseView();

        var view = m_Animator = MonsterFactory.Spawn(row, m_AnimatorRoot)
            ?? throw new InvalidOperationException($"No view {row.resPath}");
        var attackPoint = WeaponPoint.Find(view, ATTACK_POINT_NAME);
        // The figure decides how a monster fights: without an attack point it shoots, which makes
        // attackType ranged.
        attackAnimation = attackPoint is null ? AnimationType.Shoot : AnimationType.Attack;
        m_WeaponPoint = attackPoint ?? WeaponPoint.Find(view, SHOOT_POINT_NAME);
        if (m_WeaponPoint is null) Log.Error($"Cannot find any point attachment in {row.name}");
        OnAnimatorLoaded();
        return Task.CompletedTask;
    }

    /// <summary>Changes only the attributes: the hit points stay as they were set up.</summary>
    public void ApplyTeamAddition(IReadOnlyDictionary<TeamAdditionType, int> teamAdditionDict)
    {
        // Call this after set-up, since BeginLife clears the dictionary. Added hit points reach
        // maxHp only through ResetHp.
        this.teamAdditionDict = teamAdditionDict;
        TeamAdditionPanel.ApplyTeamAddition(teamAdditionDict, attribute);
    }

    /// <summary>Takes over a hero's level-ups and new equipment between waves, keeping its share of hit points.</summary>
    public void RefreshCharacterAttribute()
    {
        if (characterData is null) return;

        // The cast keeps the fraction: 50 of 200 points gives 0.25, and a new maximum of 300 then
        // leaves 75.
        var ratio = (double)hp / maxHp;
        attribute.Reset().Append(characterData.attribute);
        // The reset wiped what the buffs had added, so each is applied again before the new
        // maximum is read.
        foreach (var buff in m_Buffs) buff.ApplyToAttribute();
        maxHp = attribute.hp;

        // Truncation alone could kill a hero who has one point left.
        ChangeHp(hp == 0 ? 0 : Math.Max((ulong)(ratio * maxHp), 1), skipDead: false);
    }

    /// <summary>Makes the attribute block's hit points the unit's maximum, and fills it up.</summary>
    internal void ResetHp()
    {
        maxHp = attribute.hp;
        ChangeHp(maxHp, skipDead: true);
    }

    public void OnDespawned()
    {
        behaviourRunner.UnInit();
        ClearBuffs();
        DespawnAllEntities();
        // Cancelled before ResetView kills the tweens, so an Animate that resumes afterwards
        // throws instead of carrying on.
        EndLife();
        (OnNormalAttack, OnInjured, OnCritical, OnHealing, OnHealed, OnDead) = (null, null, null, null, null, null);
        ResetView();
        TakeBackHpBar();
    }

    /// <summary>
    /// The bar is destroyed by hand because RaiseHpBar moves it out of the unit's own node.
    /// </summary>
    protected override void OnDestroy()
    {
        EndLife();
        m_HpBar.node.Destroy();
    }

    private void BeginLife(BattleExecuter executer, UnitConfigBase config, CharacterData? hero, int slot, UnitForce force)
    {
        // Cancels a life that is still running when a unit is set up again without being
        // despawned.
        EndLife();
        m_Life = new CancellationTokenSource();
        (battleExecuter, unitConfig, characterData, index, unitForce) = (executer, config, hero, slot, force);
        (isActionable, isInAction, m_DodgeSucceed) = (true, false, false);
        teamAdditionDict = null;
        m_HealingTargets.Clear();
        m_CurrentBuffHints.Clear();
    }

    /// <summary>
    /// May be called repeatedly. With m_Life null, lifetime hands out an already cancelled token.
    /// </summary>
    private void EndLife()
    {
        m_Life?.Cancel();
        m_Life = null;
    }

    private void BuildMonsterAttribute(MonsterConfig row, MonsterSpawnConfig spawn, MonsterSpecialConfig? special)
    {
        var isStorm = battleExecuter.battleFieldType == BattleFieldType.SpaceTimeStorm;
        var strength = battleExecuter.battleFieldType == BattleFieldType.MainBattlefield
            ? MonsterStrength.InCampaign(spawn, battleExecuter.currentChapter.Value, battleExecuter.currentFloor.Value)
            : new MonsterStrength(spawn.level, spawn.rarity, spawn.attrRate);
        // The storm's addition is in percent: a rate of 1.5 with an addition of 20 becomes 1.7.
        var rate = strength.rate + (isStorm ? SpaceTimeStormPanel.GetBossAttributeAddition() * 0.01f : 0);

        rarity = strength.rarity;
        UnitAttribute.CalculateAttributeGrowth(row.baseAttribute, strength.level, rarity, attribute);
        attribute.Growth(rate);
        if (rarity >= PERSONALITY_RARITY) row.ApplyPersonalityAddition(attribute);
        special?.ApplySpeicalValue(attribute, rate);
        // Comes last, so that these two values replace whatever growth and special values
        // produced.
        if (isStorm) (attribute.hp, attribute.speed) = (SpaceTimeStormPanel.bossInfo.maxHp, STORM_SPEED);
    }

    private void CommonInit()
    {
        // The unit must already be parented to its cell; Return later brings it back to this node.
        locationTransform = node.parent!;
        maxHp = attribute.hp;
        // Needs maxHp set first, as the starting points are usually that value or a share of it.
        ChangeHp(GetStartingHp(), skipDead: true);
        m_HasDied = isDead;
        canvasGroup.alpha = isDead ? 0 : 1;
        m_HpBar.color = unitForce == UnitForce.Blue ? s_BlueHpColor : s_RedHpColor;
        m_HpBar.SkipDrain();
        var isWorldBoss = battleExecuter.battleFieldType == BattleFieldType.SpaceTimeStorm && unitForce == UnitForce.Red;
        m_StatusScale = isWorldBoss ? WORLD_BOSS_STATUS_SCALE : 1;
        m_Status.scale = m_HpBar.node.scale = new Vector2(m_StatusScale);
        RaiseHpBar();
    }

    private ulong GetStartingHp()
    {
        if (battleExecuter.battleFieldType == BattleFieldType.SpaceTimeStorm && unitForce == UnitForce.Red)
        {
            return battleExecuter.STSBossHp;
        }

        if (battleExecuter.battleFieldType != BattleFieldType.SnowFoxOperation) return maxHp;

        var saved = GameData.current.specialEventData;
        // Monsters are saved by battle point and slot, heroes by uuid. A missing entry means 100,
        // a full bar; a saved 50 starts the unit at half.
        var percent = characterData is null
            ? saved.monsterHpDict.GetValueOrDefault(BattleExecuter.battlePointIndex)?.GetValueOrDefault(index, 100) ?? 100
            : saved.memberHpDict.GetValueOrDefault(characterData.uuid, 100);
        return maxHp.Times(percent * 0.01f);
    }
}
