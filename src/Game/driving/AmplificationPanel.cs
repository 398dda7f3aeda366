/*
 * Shows the amplifications on offer in a special event and works out what the taken ones do to a
 * unit. SetAmplifications fills the items and preselects the first; a later choice goes through
 * OnItemSelected, which keeps the type and rewrites the description. Select adds the kept type to
 * the event record, hides the panel and runs the callback. ApplySpecialEventAmplification reads
 * that same record and needs no open panel.
 */
using System.Text;

namespace Frostline.Game;

/// <summary>An amplification box's offer: three bonuses, one to take for the rest of the event.</summary>
public sealed partial class AmplificationPanel : UISubPanelBase
{
    private readonly StringBuilder m_DescStringBuilder = new();
    private static readonly UnitAttribute s_Scratch = new();
    private Action? m_SelectedCallback;
    private AmplificationType m_SelectedAmplificationType;

    public AmplificationType selectedAmplificationType => m_SelectedAmplificationType;

    public IReadOnlyList<AmplificationItem> amplificationItems => m_AmplificationItems;

    /// <summary>Raises the block by every amplification taken in the event, in the order taken; hit points compound.</summary>
    public static void ApplySpecialEventAmplification(UnitAttribute attribute)
    {
        foreach (var type in GameData.current.specialEventData.amplifications)
        {
            if (ConfigLoader.GetSpecialEventAmplificationConfig(type) is not { } row) continue;

            // Works on a copy, so that zeroing hp below leaves the configured row alone. The one
            // static scratch serves all calls, so they must not overlap.
            s_Scratch.Reset().Append(row.attribute);
            if (s_Scratch.hp != 0)
            {
                // The row's hp is a percentage of the block's current hp: two rows of 10 take 1000
                // to 1100, then to 1210. The cast drops any fraction.
                attribute.hp += (ulong)((float)attribute.hp * (float)s_Scratch.hp * 0.01f);
                // Otherwise Append would add the percentage again, as flat points.
                s_Scratch.hp = 0;
            }

            attribute.Append(s_Scratch);
        }
    }

    public static void GetAmplificationAttributeDescription(UnitAttribute attribute, StringBuilder buffer)
    {
        buffer.Clear();
        buffer.Append("本次挑战中所有队员".Translate());
        Signed("生命上限", attribute.hp);
        Signed("物理输出", attribute.physicalDamageAddition);
        Signed("能量输出", attribute.energyDamageAddition);
        Signed("每回合生命回复", attribute.hpRecover);
        Signed("闪避率", attribute.dodge);
        Signed("暴击率", attribute.cri);
        Signed("暴击伤害", attribute.criDamage);
        Plain("物理伤害减免", attribute.physicalDamageReduce);
        Plain("能量伤害减免", attribute.energyDamageReduce);
        if (buffer.Length > 0) buffer.Length -= 1;

        void Signed(string label, double value)
        {
            // Rounds to a whole number and writes the sign: 10 reads "+10%", -5 reads "-5%". Zero
            // adds no clause.
            if (value != 0) buffer.Append(label.Translate()).AppendFormat("{0:+0;-0}%，", value);
        }

        void Plain(string label, float value)
        {
            if (value != 0) buffer.Append(label.Translate()).AppendFormat("{0}%，", value);
        }
    }

    public static string Describe(AmplificationType type, StringBuilder buffer)
    {
        // A type without a row leaves the buffer untouched.
        if (ConfigLoader.GetSpecialEventAmplificationConfig(type) is not { } row) return "";

        GetAmplificationAttributeDescription(row.attribute, buffer);
        return buffer.ToString();
    }

    public AmplificationPanel OnSelected(Action callback)
    {
        m_SelectedCallback = callback;
        return this;
    }

    public AmplificationPanel SetAmplifications(IReadOnlyList<AmplificationType> amplifications)
    {
        // Stops at the shorter list; items past the end of the offer keep the type they had.
        for (var i = 0; i < m_AmplificationItems.Length && i < amplifications.Count; i++) m_AmplificationItems[i].type = amplifications[i];
        if (m_AmplificationItems.Length == 0) return this;

        m_AmplificationItems[0].toggle.SetIsOnWithoutNotify(true);
        // The toggle was set without raising its event, so the type and text are set by hand.
        OnItemSelected(m_AmplificationItems[0]);
        return this;
    }

    public void Select()
    {
        GameData.current.specialEventData.amplifications.Add(m_SelectedAmplificationType);
        Hide();
        var callback = m_SelectedCallback;
        // Emptied before the call, so that a callback which registers another through OnSelected
        // does not have it wiped.
        m_SelectedCallback = null;
        callback?.Invoke();
    }

    protected override void OnInit()
    {
        foreach (var item in m_AmplificationItems) item.onSelected += OnItemSelected;
    }

    protected override void OnShow()
    {
        if (DrivingGameManager.car is { } car) car.isMoveable = false;
    }

    protected override void OnHide()
    {
        if (DrivingGameManager.car is { } car) car.isMoveable = true;
    }

    private void OnItemSelected(AmplificationItem item)
    {
        m_SelectedAmplificationType = item.type;
        m_DescriptionLabel.text = Describe(item.type, m_DescStringBuilder);
    }
}
