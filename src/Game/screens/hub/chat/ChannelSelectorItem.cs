/*
 * Shows one public channel as a toggle in the selector. Assigning channel fills in the label and
 * the node's name, and turning the toggle on raises onSelected, to which ChannelSelector listens.
 */
using Proto;

namespace Frostline.Game;

/// <summary>A public channel in the selector.</summary>
public sealed class ChannelSelectorItem : View
{
    private Label m_NameLabel = null!;
    private ChatChannel m_Channel;

    public event Action<ChannelSelectorItem>? onSelected;

    public Toggle toggle { get; private set; } = null!;

    public ChatChannel channel
    {
        get => m_Channel;
        set
        {
            m_Channel = value;
            m_NameLabel.text = ChatMsgExtensions.Translate(value);
            node.name = value.ToString();
        }
    }

    protected override SceneObject Layout()
    {
        toggle = ChannelSelector.Entry(m_NameLabel = Body().Bold().Centered().OneLine());
        toggle.OnValueChanged += isOn =>
        {
            // A toggle that goes off because another was chosen is ignored, so a switch reports
            // just the new channel.
            if (isOn) onSelected?.Invoke(this);
        };
        return toggle;
    }
}
