namespace Frostline.Shared;

/// <summary>A tip for the loading screen.</summary>
[Configuable]
public sealed class TipConfig
{
    public string tip = "";
}
