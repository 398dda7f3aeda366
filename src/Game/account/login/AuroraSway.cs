namespace Frostline.Game;

/// <summary>Sways a layer of light to and fro and lets it brighten and fade, on two periods that seldom meet.</summary>
public sealed class AuroraSway(float drift, float breathSeconds) : Component
{
    private const float DriftPeriodShare = 1.7f;
    private const float Dimmest = 0.65f;

    private Image m_Image = null!;

    protected override void Awake() => m_Image = node.Require<Image>();

    protected override void Update()
    {
        var time = (float)Time.unscaledTime;
        var breath = (MathF.Sin(time * MathF.Tau / breathSeconds) + 1) / 2;
        m_Image.alpha = float.Lerp(Dimmest, 1, breath);
        node.anchoredPosition = new Vector2(drift * MathF.Sin(time * MathF.Tau / (breathSeconds * DriftPeriodShare)), 0);
    }
}
