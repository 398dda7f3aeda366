/*
 * Connects the HUD to the BattleExecuter above it in the tree. Awake finds the executer,
 * subscribes to its level, waves, speed, energy and engine time, and each handler updates its own
 * controls; AddTo ties the subscriptions to this view. ShowRoundInfo and SetSpecialAttribute are
 * called from outside as the battle goes on. While enabled, the HUD also tells FloatingTextSpacing
 * between which heights floating texts should stay.
 */
namespace Frostline.Game;

/// <summary>The HUD of one battle view. It shows what the battle does and changes nothing of it but the speed.</summary>
public sealed partial class BattleUI : View
{
    private const float WAVE_TWEEN_SECONDS = 2.5f;
    private const float ENERGY_TWEEN_SECONDS = 0.5f;
    private const int ROUND_BANNER_MS = 2000;
    private const int MAIN_BATTLEFIELD_WAVES = GameDefine.TOTAL_WAVE_PER_LEVEL;

    private BattleExecuter m_BattleExecuter = null!;
    private LockableUIItem m_SpeedLockableItem = null!;
    private CommanderSkillItem[] m_CommanderSkillItems = [];
    private readonly List<UnitAvatar> m_Avatars = [];
    /// <summary>
    /// The engine time left when the HUD woke, which counts as a full bar. At 600, a remaining 150
    /// fills a quarter.
    /// </summary>
    private int m_InitSpeedEngineTime;
    /// <summary>
    /// Kept so that OnDisable removes the very delegate that OnEnable added. The same holds for
    /// m_FieldFloor.
    /// </summary>
    private Func<float?>? m_FieldCeiling;
    private Func<float?>? m_FieldFloor;

    public CanvasGroup canvasGroup => field ??= node.GetOrAdd<CanvasGroup>();

    public Slider waveProgressbar => waveProgressbarStepper.targetSlider;

    /// <summary>The portraits of the turn-order strip, slot 0 first.</summary>
    public IReadOnlyList<UnitAvatar> avatars => m_Avatars;

    public void SetWarningIconActive(bool active) => m_WarningIcon.SetActive(active);

    /// <summary>Shows the rule that makes this wave's monsters stronger, or nothing.</summary>
    public void SetSpecialAttribute(MonsterSpawnConfig? monsterSpawnConfig, MonsterSpecialConfig? monsterSpecialConfig)
    {
        // Hidden first, so that a missing config leaves nothing of the previous wave's rule on
        // screen.
        m_SpecialAttributeObject.SetActive(false);
        if (monsterSpawnConfig is null || monsterSpecialConfig is null) return;

        m_SpecialAttributeObject.SetActive(true);
        // The value is a fraction: 0.25 shows as +25%.
        var percent = monsterSpecialConfig.CalculateSpeicalValue(monsterSpawnConfig.attrRate) * 100;
        m_SpecialAttributeLabel.text = $"{monsterSpecialConfig.type.keyText} : +{NumberText.Of(percent)}%";
    }

    /// <summary>At the start of every round; returns at once.</summary>
    public void ShowRoundInfo() => ShowRoundInfoAsync().Forget();

    private async Task ShowRoundInfoAsync()
    {
        // The banner has to stand under the strip before BannerFitsUnderStrip runs, because that
        // method measures the banner's actual rectangle. Only when a unit reaches into it does the
        // banner move up over the wave.
        m_RoundInfoObject.anchoredPosition = new Vector2(0, -BANNER_UNDER_STRIP);
        if (!BannerFitsUnderStrip()) m_RoundInfoObject.anchoredPosition = new Vector2(0, -BANNER_OVER_WAVE);
        m_RoundInfoObject.SetActive(true);
        var round = m_BattleExecuter.roundCount.Value;
        m_RoundLabel.text = $"第{round}回合";
        // A limit under 1 means there is none to show, and the second line is hidden. With a limit
        // of 30, round 4 shows 26 left.
        var limit = m_BattleExecuter.maxRount;
        m_LeftRoundCountLabel.node.SetActive(limit >= 1);
        if (limit >= 1) m_LeftRoundCountLabel.text = $"{"剩余回合数".Translate()}：{limit - round}";
        m_RoundInfoAnimator.Play(UIPanelBase.ANI_NAME_SHOW);

        // The token ends the wait together with the view, so the banner is not touched after it is
        // destroyed.
        await Wait.Milliseconds(ROUND_BANNER_MS, destroyToken);
        m_RoundInfoObject.SetActive(false);
    }

    /// <summary>Whether the banner, placed under the turn-order strip, keeps clear of every standing unit's figure, bar and icons.</summary>
    private bool BannerFitsUnderStrip()
    {
        var bottom = m_RoundInfoObject.canvasRect.min.Y;
        foreach (var unit in m_BattleExecuter.allUnits)
        {
            if (unit.isDead) continue;

            // restArea is relative to the unit, so its position is added. With the banner's bottom
            // at 500, a unit at 380 whose status reaches 130 up ends at 510 and does not fit;
            // ending at exactly 500 still does.
            var (body, status) = unit.restArea;
            if (unit.node.canvasPosition.Y + Math.Max(body.max.Y, status.max.Y) > bottom) return false;
        }

        return true;
    }

    protected override void Awake()
    {
        m_BattleExecuter = node.GetInParents<BattleExecuter>()
            ?? throw new InvalidOperationException("The battle HUD belongs in a battle view.");

        speedButton.OnClick += () => SwitchBattleSpeed().Forget();
        m_SpeedLockableItem = speedButton.node.Require<LockableUIItem>();
        m_SpeedLockableItem.SetLockedInfo(UnlockManager.GetUnlockDescription(UnlockType.DoubleSpeed)).isLocked =
            UnlockManager.CheckIsLocked(UnlockType.DoubleSpeed);

        // initWave comes before currentWave because OnWaveChanged compares the wave with the
        // slider's minimum, which OnInitWaveChanged sets.
        m_BattleExecuter.initWave.Subscribe(OnInitWaveChanged).AddTo(this);
        m_BattleExecuter.currentLevel.Subscribe(OnBattleLevelChanged).AddTo(this);
        m_BattleExecuter.currentWave.Subscribe(OnWaveChanged).AddTo(this);

        // The children include the round marker, for which Get finds no UnitAvatar and OfType
        // drops the null. Reversing puts slot 0, the last child, first.
        m_Avatars.AddRange(avatarContainer.children.Select(child => child.Get<UnitAvatar>()).OfType<UnitAvatar>().Reverse());
        m_BattleExecuter.battleSpeed.Subscribe(OnBattleSpeedChanged).AddTo(this);
        m_CommanderSkillItems = [.. commanderSkillItemContainer.GetAllInChildren<CommanderSkillItem>(includeInactive: true)];

        commanderEnergyProgressbar.maxValue = GameDefine.MAX_COMMANDER_ENERGY;
        // Set before subscribing, so that the bar starts at the current energy instead of sliding
        // up to it.
        commanderEnergyProgressbar.value = m_BattleExecuter.commanderEnergy.Value;
        m_BattleExecuter.commanderEnergy.Subscribe(OnEnergyChanged).AddTo(this);

        rewardButton.OnClick += rewardPanel.Show;
        // Has to be read before the subscription to speedEngineRemainTime below, whose handler
        // divides by it.
        m_InitSpeedEngineTime = GameData.current.speedEngineRemainTime;
        speedEngineSwitch.OnValueChanged += OnSpeedEngineSwitchChange;
        // Each new HUD starts with the engine off. The direct call also sets the text and colours,
        // which Layout leaves open.
        OnSpeedEngineSwitchChange(false);

        m_RoundInfoObject.SetActive(false);
        m_SpecialAttributeObject.SetActive(false);
        m_WarningIcon.SetActive(false);
        BattleExecuter.speedEngineRemainTime.Subscribe(RefreshSpeedEngineLabel).AddTo(this);
        rewardButton.interactable =
            m_BattleExecuter.battleFieldType is not (BattleFieldType.JointTraining or BattleFieldType.SpaceTimeStorm);
    }

    /// <summary>Floating texts keep under the turn-order strip, and so clear of the level and wave over it.</summary>
    private float? FieldCeiling() => m_TurnOrder.activeInHierarchy ? m_TurnOrder.canvasRect.min.Y : null;

    /// <summary>Floating texts keep over the energy bar, and so clear of the controls under it.</summary>
    private float? FieldFloor() => m_EnergyRow.activeInHierarchy ? m_EnergyRow.canvasRect.max.Y : null;

    protected override void OnEnable()
    {
        FloatingTextSpacing.AddCeiling(m_FieldCeiling ??= FieldCeiling);
        FloatingTextSpacing.AddFloor(m_FieldFloor ??= FieldFloor);
    }

    protected override void OnDisable()
    {
        if (m_FieldCeiling != null) FloatingTextSpacing.RemoveCeiling(m_FieldCeiling);
        if (m_FieldFloor != null) FloatingTextSpacing.RemoveFloor(m_FieldFloor);
    }

    private void OnBattleLevelChanged(int level)
    {
        // The main battlefield shows chapter and level, as in 3-12; the zones and trainings show
        // their name and three digits, as in 007; other fields show the name alone. Only the level
        // is subscribed to, so the chapter must be up to date before the level changes.
        var field = m_BattleExecuter.battleFieldType;
        levelLabel.text = field switch
        {
            BattleFieldType.MainBattlefield => $"{m_BattleExecuter.currentChapter.Value}-{level}",
            BattleFieldType.ColdArea or BattleFieldType.CombatTraining or BattleFieldType.TechTraining
                or BattleFieldType.StrategyTraining => $"{field.keyText.Translate()}-{level:000}",
            _ => field.keyText.Translate(),
        };

        // Double speed opens on the level that unlocks it, without leaving the battle.
        if (field == BattleFieldType.MainBattlefield && m_SpeedLockableItem.isLocked)
            m_SpeedLockableItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.DoubleSpeed);
    }

    private void OnInitWaveChanged(int initWave)
    {
        var slider = waveProgressbar;
        slider.minValue = initWave;
        switch (m_BattleExecuter.battleFieldType)
        {
            case BattleFieldType.ColdArea or BattleFieldType.CombatTraining or BattleFieldType.TechTraining
                or BattleFieldType.StrategyTraining:
                var progress = GameData.current.flags.edgeZoneProgressDict.GetValueOrDefault(EdgeZonePanel.currentZoneType);
                // Without an entry for the zone, the wave count of level 1 is used.
                slider.maxValue = ConfigLoader.GetColdAreaWaveCount(progress?[0] ?? 1);
                break;
            case BattleFieldType.MainBattlefield:
                slider.maxValue = MAIN_BATTLEFIELD_WAVES;
                break;
            default:
                waveLabel.enabled = false;
                slider.node.SetActive(false);
                break;
        }

        // Two markers at the least, so that the slider has ends.
        if (slider.minValue >= slider.maxValue) slider.minValue = slider.maxValue - 1;
        // Called after the range is final. A start at wave 10 with a maximum of 10 has been
        // lowered to 9 by then.
        waveProgressbarStepper.Generate();
    }

    private void OnWaveChanged(int wave)
    {
        var slider = waveProgressbar;
        if (slider.minValue != wave)
        {
            // Stops the running tween first, or two would pull the same value towards different
            // waves.
            slider.KillTweens();
            _ = slider.TweenValue(wave, WAVE_TWEEN_SECONDS).Eased(Ease.Linear).Unscaled();
        }

        if (wave == slider.minValue) slider.value = wave;

        // Only the label leaves out the extra starting waves: with 5 of them, wave 7 reads as wave
        // 2, while the slider stays at 7.
        var extra = m_BattleExecuter.extraInitWave;
        waveLabel.text = "第几波".TranslateFormat(extra > 0 ? wave - extra : wave);
    }

    private void OnEnergyChanged(int energy)
    {
        if (commanderEnergyProgressbar.value != energy)
        {
            commanderEnergyProgressbar.KillTweens();
            _ = commanderEnergyProgressbar.TweenValue(energy, ENERGY_TWEEN_SECONDS).Eased(Ease.OutQuart);
        }

        // The number changes at once while the bar is still catching up, and the skills are
        // checked again on each change.
        commanderEnergyLabel.text = energy.ToString();
        foreach (var item in m_CommanderSkillItems) item.RefreshAvailableStatus();
    }
}
