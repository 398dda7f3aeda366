/*
 * Keeps a line's message and writes its display text into a label that the subclass's layout must
 * have created before msg is set.
 */
using Proto;

namespace Frostline.Game;

/// <summary>One line of the chat's list.</summary>
public abstract class MsgItemBase : View
{
    protected Label m_ContentLabel = null!;
    protected ChatMsg m_Msg = new();

    public virtual ChatMsg msg
    {
        get => m_Msg;
        set
        {
            m_Msg = value;
            m_ContentLabel.text = ChatMarkup.ToDisplay(value.msg, EmojiPanel.EmojiCount);
        }
    }
}
