/*
 * Shows a title, made of an icon, a text or both, above a description. OnShow hides both title
 * parts and centres the description, and the chainable setters then switch on what the caller
 * wants. Show the panel first and set it afterwards.
 */
namespace Frostline.Game;

/// <summary>The small popup that says what a career, damage type or race icon means.</summary>
public sealed class CharacterSimpleInfoPanel : UIPanelBase
{
    private Image m_TitleImage = null!;
    private Label m_TitleLabel = null!;
    private Label m_DescriptionLabel = null!;

    public override UILayer layer => UILayer.Popup;

    public string description => m_DescriptionLabel.text;

    /// <summary>
    /// Activates the image even for a null sprite, so leave the call out when no icon is wanted.
    /// </summary>
    public CharacterSimpleInfoPanel SetTitleIcon(Sprite? sprite)
    {
        m_TitleImage.sprite = sprite;
        m_TitleImage.node.SetActive(true);
        return this;
    }

    public CharacterSimpleInfoPanel SetTitleText(string text)
    {
        m_TitleLabel.text = text;
        m_TitleLabel.node.SetActive(true);
        return this;
    }

    public CharacterSimpleInfoPanel SetDescription(string text)
    {
        m_DescriptionLabel.text = text;
        return this;
    }

    public CharacterSimpleInfoPanel SetDescriptionAlignment(Align alignment)
    {
        m_DescriptionLabel.alignX = alignment;
        return this;
    }

    /// <summary>
    /// Clears what the last use left, or its icon would appear beside a new text. The description
    /// is not cleared, so each use has to set its own.
    /// </summary>
    protected override void OnShow()
    {
        base.OnShow();
        m_TitleImage.node.SetActive(false);
        m_TitleLabel.node.SetActive(false);
        m_DescriptionLabel.alignX = Align.Center;
    }

    protected override Node Layout() =>
        Popup("说明".Translate(), HideSelf,
            CenteredRow(Space.m, m_TitleImage = Picture(null, 96), m_TitleLabel = Heading()),
            m_DescriptionLabel = Body().Centered().LineHeight(1.4f));
}
