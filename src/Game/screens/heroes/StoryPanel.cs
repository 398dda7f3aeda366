/*
 * Shows a hero's story in a scrolling popup.
 */
namespace Frostline.Game;

/// <summary>A rare hero's story.</summary>
public sealed class StoryPanel : UISubPanelBase
{
    private Label m_NameLabel = null!;
    private Label m_StoryLabel = null!;

    public string story => m_StoryLabel.text;

    public void SetData(CharacterData member)
    {
        var name = member.GetName();
        m_NameLabel.text = name;
        // The translation key is the hero's name followed by 故事描述, so a change in what GetName
        // returns also changes which story is found.
        m_StoryLabel.text = (name + "故事描述").Translate();
    }

    protected override SceneObject Layout() =>
        Popup(m_NameLabel = PlateTitle(), Hide, Scroll(m_StoryLabel = Body().LineHeight(1.6f).Padding(Space.s, Space.m)).MaxHeight(760));
}
