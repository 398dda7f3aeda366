namespace Frostline.Game;

/// <summary>Shows pictures by address.</summary>
public static class AsyncLoadExtensions
{
    /// <summary>
    /// Shows a sprite, else the fallback, else nothing. The catalogue answers at once and keeps what it has loaded, so a
    /// recycled image always shows its latest request.
    /// </summary>
    public static void LoadSprite(this Image image, string? spriteName, string? fallback = null)
    {
        var hasSprite = !string.IsNullOrEmpty(spriteName) && Assets.Has<Sprite>(spriteName);
        var address = hasSprite || string.IsNullOrEmpty(fallback) ? spriteName : fallback;
        if (string.IsNullOrEmpty(address)) return;

        image.sprite = Assets.Sprite(address);
        image.enabled = image.sprite != null;
    }
}
