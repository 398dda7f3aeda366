/*
 * Builds the log window inactive, so the console stays closed until ShowDebugConsole.
 */
namespace Frostline.Game;

public sealed partial class DebugPanel
{
    private DebugLogManager m_DebugLogManager = null!;

    protected override Node Layout() => Stack(m_DebugLogManager = Make<DebugLogManager>().Active(false)).Fill();
}
