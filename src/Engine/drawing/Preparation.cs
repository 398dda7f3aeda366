namespace Frostline.Engine;

/// <summary>
/// Shares out the time that one frame may spend turning vectors and text into images. A screen full of new pictures then
/// fills in over a few frames instead of stalling one. Without a budget everything is prepared at once, so that a single
/// picture of the stage is whole.
/// </summary>
internal static class Preparation
{
    private static TimeProvider? s_Clock;
    private static long s_Budget = long.MaxValue;
    private static long s_LastLiveBudget;
    private static long s_Spent;
    private static long s_FramesWithBudget;
    private static bool s_IsRehearsing;
    private static int s_Unready;

    /// <summary>True while this frame may still prepare an image; never during a rehearsal, which makes no picture here.</summary>
    public static bool hasTime => !s_IsRehearsing && s_Spent < s_Budget;

    /// <summary>
    /// Whether text may be turned into an image now: in a frame with time left, and in a rehearsal within the share of the
    /// last window frame, so that a held screen's labels are made over the frames that it waits.
    /// </summary>
    public static bool hasTimeForText => s_IsRehearsing ? s_Spent < s_LastLiveBudget : hasTime;

    /// <summary>While true, pictures are only begun, on other threads.</summary>
    public static bool isRehearsing => s_IsRehearsing;

    /// <summary>
    /// Whether a frame may leave a large picture to be made on another thread, even with time left: one such picture would
    /// use up the frame by itself. The first frame of a window is drawn whole, as there is nothing earlier to show instead.
    /// </summary>
    public static bool leavesLargePictures => s_Budget != long.MaxValue && s_FramesWithBudget > 1;

    /// <param name="clock">Its timestamps measure the time spent; they run in real time on a virtual clock too.</param>
    public static void BeginFrame(TimeSpan? budget, TimeProvider clock)
    {
        s_Clock = clock;
        s_Budget = budget is { } limit ? (long)(limit.TotalSeconds * clock.TimestampFrequency) : long.MaxValue;
        s_Spent = 0;
        if (budget == null) return;

        s_FramesWithBudget++;
        s_LastLiveBudget = s_Budget;
    }

    /// <summary>Rehearsals run between frames, and share one frame's time for text between them.</summary>
    public static void BeginRehearsal() => (s_IsRehearsing, s_Unready) = (true, 0);

    /// <summary>A picture that the rehearsal needs is still being made.</summary>
    public static void Unready() => s_Unready++;

    /// <summary>Answers whether every picture that the rehearsal needed is made.</summary>
    public static bool EndRehearsal()
    {
        s_IsRehearsing = false;
        return s_Unready == 0;
    }

    /// <summary>Where the preparation of an image starts; <see cref="End"/> counts its time against the frame's budget.</summary>
    public static long Start() => s_Clock?.GetTimestamp() ?? 0;

    public static void End(long start) => s_Spent += (s_Clock?.GetTimestamp() ?? 0) - start;
}
