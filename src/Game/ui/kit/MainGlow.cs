namespace Frostline.Game;

/// <summary>
/// The glow behind a main action: lit only while the button is the screen's main one and can be taken, whichever of the
/// two changes last.
/// </summary>
public sealed class MainGlow : Component
{
    private bool m_IsMain = true;
    private bool m_IsAvailable = true;

    public void Show(bool? isMain = null, bool? isAvailable = null)
    {
        (m_IsMain, m_IsAvailable) = (isMain ?? m_IsMain, isAvailable ?? m_IsAvailable);
        node.SetActive(m_IsMain && m_IsAvailable);
    }
}
