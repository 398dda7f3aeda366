namespace Frostline.Engine;

/// <summary>Turns a book's sheets one at a time without a hand on them, and says how long a turn takes.</summary>
public sealed class PageFlipper(BookView book)
{
    /// <summary>Seconds of a turn back towards the front of the book.</summary>
    public float leftFlipDuration => BookView.FlipSeconds;

    /// <summary>Seconds of a turn forward, the page in view going over to the left.</summary>
    public float rightFlipDuration => BookView.FlipSeconds;

    /// <summary>Turns the page in view over; false when it may not turn.</summary>
    public bool FlipRightPage() => book.FlipForward();

    /// <summary>Brings the last turned sheet back; false when it may not come back.</summary>
    public bool FlipLeftPage() => book.FlipBack();
}
