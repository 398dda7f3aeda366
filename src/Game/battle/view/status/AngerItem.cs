/*
 * Shows one anger pip by switching between two sprites, taking the new sprite's native size each
 * time.
 */
namespace Frostline.Game;

/// <summary>One pip of a unit's anger.</summary>
public sealed class AngerItem : Image
{
    public bool isFilled
    {
        get;
        set
        {
            field = value;
            sprite = Assets.Sprite(value ? "Battle_Anger" : "Battle_AngerEmpty");
            SetNativeSize();
        }
    }
}
