/*
 * Lets the player pick one of two heals and applies it to the event's saved hit points. The toggle
 * handlers store the choice and its description; Select passes the choice to Heal, runs the
 * callback set through OnSelected and hides the panel. The car is held while the panel shows.
 */
namespace Frostline.Game;

/// <summary>A supply box's choice: the drink heals every living member, the needle the most hurt one, dead or alive.</summary>
public sealed partial class SupplyPanel : UISubPanelBase
{
    public const int DRINK = 0;
    public const int NEEDLE = 1;
    private const int HEAL_PERCENT = 50;
    /// <summary>
    /// Healed values above this drop the entry, which marks the member as unhurt.
    /// </summary>
    private const int FULL_ABOVE = 99;

    private int m_CurrentSelectedIndex = DRINK;
    private Action? m_OnSelectedCallback;

    public int currentSelectedIndex => m_CurrentSelectedIndex;

    /// <summary>Heals the saved hit points; members without an entry are unhurt and never touched.</summary>
    public static void Heal(Dictionary<string, int> memberHpDict, int choice)
    {
        if (choice == DRINK)
        {
            // Entries below 1 are the dead, which the drink skips. The keys are copied out first,
            // so HealOne can remove entries during the loop.
            foreach (var uuid in memberHpDict.Where(entry => entry.Value >= 1).Select(entry => entry.Key).ToList()) HealOne(memberHpDict, uuid);
            return;
        }

        string? lowest = null;
        foreach (var (uuid, hp) in memberHpDict)
        {
            // Strictly lower wins, so on a tie the first one met is kept. A dead member at 0 comes
            // before the living.
            if (lowest == null || hp < memberHpDict[lowest]) lowest = uuid;
        }

        if (lowest != null) HealOne(memberHpDict, lowest);
    }

    public SupplyPanel OnSelected(Action callback)
    {
        m_OnSelectedCallback = callback;
        return this;
    }

    public void OnDrinkToggleChanged(bool on)
    {
        if (!on) return;

        m_CurrentSelectedIndex = DRINK;
        m_DescriptionLabel.text = "补给饮料描述".Translate();
    }

    public void OnNeedleToggleChanged(bool on)
    {
        if (!on) return;

        m_CurrentSelectedIndex = NEEDLE;
        m_DescriptionLabel.text = "急救针描述".Translate();
    }

    public void Select()
    {
        Heal(GameData.current.specialEventData.memberHpDict, m_CurrentSelectedIndex);
        var callback = m_OnSelectedCallback;
        // Cleared before the call, so one registration runs once at most.
        m_OnSelectedCallback = null;
        callback?.Invoke();
        Hide();
    }

    protected override void OnInit()
    {
        m_DrinkToggle.isOn = true;
        // Called directly so that the description is filled even if setting the toggle raises no
        // event.
        OnDrinkToggleChanged(true);
    }

    protected override void OnShow()
    {
        if (DrivingGameManager.car is { } car) car.isMoveable = false;
    }

    protected override void OnHide()
    {
        if (DrivingGameManager.car is { } car) car.isMoveable = true;
    }

    private static void HealOne(Dictionary<string, int> memberHpDict, string uuid)
    {
        // From 0 a member goes to 50 and from 49 to 99, both stored; from 50 the sum is 100 and
        // the entry is removed.
        var healed = memberHpDict[uuid] + HEAL_PERCENT;
        if (healed > FULL_ABOVE) memberHpDict.Remove(uuid);
        else memberHpDict[uuid] = healed;
    }
}
