namespace Frostline.Dev;

public sealed partial class Driver
{
    /// <summary>How long the guide may take to ask for its next tap.</summary>
    private const double GuidePatience = 60;

    /// <summary>Takes the next taps that the guide asks for, as a player who only follows it would.</summary>
    [Step("guide")]
    public void FollowGuide(int taps = 1)
    {
        for (var i = 0; i < taps; i++)
        {
            var deadline = Time.unscaledTime + GuidePatience;
            while (!GuideFollower.TryStep(this))
            {
                if (Time.unscaledTime > deadline) throw new StepFailedException($"The guide asked for no tap in {GuidePatience} s. {GuideFollower.Describe()}");
                Frames();
            }
        }
    }
}
