namespace Frostline.Game;

/// <summary>One of the player's own battle actions, paid with commander energy. Game time stands still while it runs.</summary>
public abstract class CommanderSkillBase
{
    protected const int DEFAULT_EXECUTE_TIME = 500;

    private BattleExecuter? m_BattleExecuter;

    protected CommanderSkillBase() => skillType = Enum.Parse<CommanderSkillType>(GetType().Name);

    public CommanderSkillType skillType { get; }

    public CommanderSkillConfig config => field ??= ConfigLoader.GetCommanderSkillConfig(skillType)
        ?? throw new InvalidOperationException($"{skillType} has no CommanderSkillConfig row");

    /// <summary>The seconds that the skill's button cools down after a use.</summary>
    public virtual float cd => 1.5f;

    public int unlockLevel => config.unlockLevel;
    public int energyCost => config.energyCost;
    public bool isLocked => DataBridge.commanderLevel.Value < unlockLevel;
    public bool available => m_BattleExecuter is null || m_BattleExecuter.commanderEnergy.Value >= energyCost;
    /// <summary>Whether there is anything to use the skill on now; between waves there is not.</summary>
    public bool hasTarget => m_BattleExecuter is not { } battle || HasTargetIn(battle);

    public string iconPath => field ??= $"Icon_CommanderSkill_{skillType.keyText}";

    protected BattleExecuter executer => m_BattleExecuter ?? throw new InvalidOperationException("The skill is in no battle");

    public static CommanderSkillBase Create(CommanderSkillType skillType) =>
        NamedTypes<CommanderSkillBase>.Create(skillType.ToString()) ?? throw new ArgumentOutOfRangeException(nameof(skillType));

    public void Init(BattleExecuter battleExecuter) => m_BattleExecuter = battleExecuter;

    public string GetName() => skillType.keyText.Translate();

    public string GetDescription() => $"{skillType.keyText}描述".TranslateFormat([.. config.skillParams.Cast<object>()]);

    /// <summary>Whether the skill may run now; a toast tells the player why not.</summary>
    public virtual bool CheckExecutable()
    {
        if (isLocked) return false;
        if (!executer.isInWave) return Refuse("没有目标".Translate());
        return available || Refuse("指挥官能量不足提示".TranslateFormat(energyCost));
    }

    /// <summary>True when the skill ran and was paid for.</summary>
    public async Task<bool> Execute()
    {
        if (!CheckExecutable()) return false;

        var banner = executer.battleUI.useCommanderSkillPanel;
        UIBlocker.Active(null, alpha: 0, timeout: 1);
        Time.timeScale = 0;
        try
        {
            banner.SetSkill(this).Show();
            await OnExecute();
            executer.commanderEnergy.Value -= energyCost;
            return true;
        }
        catch (Exception exception)
        {
            if (exception is not OperationCanceledException) Log.Exception(exception);
            return false;
        }
        finally
        {
            Time.timeScale = 1;
            UIBlocker.Deactive();
            banner.Hide();
        }
    }

    protected abstract Task OnExecute();

    protected virtual bool HasTargetIn(BattleExecuter battle) => battle.isInWave;

    protected Task RealDelay(int milliseconds) => executer.Delay(milliseconds, ignoreTimeScale: true);

    protected static bool Refuse(string reason)
    {
        HintMessagePanel.Show(reason, HintLevel.Info);
        return false;
    }
}
