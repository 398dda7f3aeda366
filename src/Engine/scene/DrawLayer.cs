namespace Frostline.Engine;

/// <summary>An invisible node and all below it go on running, but are neither drawn nor hit.</summary>
public enum DrawLayer
{
    UI,
    Invisible,
}
