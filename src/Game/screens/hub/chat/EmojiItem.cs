/*
 * Shows one emoji's sprite in a framed cell and, when tapped, hands its index to the panel given
 * to Load; until then a tap does nothing.
 */
namespace Frostline.Game;

/// <summary>One emoji of the panel; a tap puts it into the chat input.</summary>
public sealed class EmojiItem : View
{
    private const float Size = 88;

    /// <summary>
    /// Created by Layout, which must therefore run before Load.
    /// </summary>
    private Image m_Image = null!;
    private EmojiPanel? m_EmojiPanel;
    private uint m_EmojiIndex;

    public uint emojiIndex => m_EmojiIndex;

    public void Load(uint index, EmojiPanel emojiPanel)
    {
        (m_EmojiIndex, m_EmojiPanel) = (index, emojiPanel);
        m_Image.sprite = Assets.Sprite(EmojiPanel.SpriteOf(index));
    }

    protected override SceneObject Layout() =>
        Stack(m_Image = Picture(null, Size - Space.m).Named("Image")).Size(Size).Framed("Frame_Round", Theme.raised)
            .Tappable(() => m_EmojiPanel?.Insert(m_EmojiIndex)).Named("EmojiItem");
}
