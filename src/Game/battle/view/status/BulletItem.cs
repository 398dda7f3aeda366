/*
 * Shows one bullet through two independent settings: fullness tints the image, kind picks its
 * sprite and size.
 */
namespace Frostline.Game;

/// <summary>One bullet of a unit's magazine.</summary>
public sealed class BulletItem : Image
{
    private static readonly Color s_EmptyColor = Color.black.WithAlpha(0.8f);

    public bool isFilled
    {
        get;
        set
        {
            field = value;
            color = value ? Color.white : s_EmptyColor;
        }
    }

    public bool isSpecial
    {
        get;
        set
        {
            field = value;
            sprite = Assets.Sprite(value ? "Battle_BulletSpecial" : "Battle_Bullet");
            SetNativeSize();
        }
    }

    /// <summary>
    /// Goes through the setter to load the plain sprite, so a kind set before attaching is
    /// overwritten.
    /// </summary>
    protected override void OnAttach() => isSpecial = false;
}
