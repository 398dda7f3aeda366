/*
 * Shows one dropped reward or energy ball, lets it hop onto the field and reports when the pointer
 * touches it. The instances are pooled: OnAttach builds the icon and shadow that the setters need,
 * Drop starts a new use, and OnDespawned ends it. What a pick means is left to the callback given
 * to Drop.
 */
namespace Frostline.Game;

/// <summary>A reward icon or a ball of commander energy that bounces onto the field, and is picked up by a touch.</summary>
public sealed class BattleRewardEntity : Component, IPoolable, IHoverHandler, IPressHandler
{
    private const float SIZE = 48;
    private const float HOP = 0.6f;
    private const float SHADOW_RETURN = 0.58f;

    private Image m_IconImage = null!;
    private Node m_Shadow = null!;
    private Action<BattleRewardEntity>? m_OnPick;

    public BattleReward? reward
    {
        get;
        set
        {
            field = value;
            // Setting a reward turns the ball off, so a ball must be marked after this, or its
            // flag is lost.
            isEnergyBall = false;
            m_IconImage.LoadSprite(value?.iconPath);
        }
    }

    public bool isEnergyBall
    {
        get;
        set
        {
            field = value;
            if (value) m_IconImage.LoadSprite("Battle_EnergyBall");
        }
    }

    public bool hasPicked
    {
        get;
        // Stores the value and shows the shadow only while the drop has not been picked.
        set => m_Shadow.SetActive(!(field = value));
    }

    public void Drop(Vector2 position, Action<BattleRewardEntity> onPick, float timeScale = 1)
    {
        hasPicked = false;
        m_OnPick = onPick;
        node.scale = Vector2.One;
        node.position = position;

        // Read after the position is set, since the hop is an offset from this point.
        var start = node.anchoredPosition;
        var (riseDuration, sideways, lift) = (Rng.Range(0.3f, 0.5f), Rng.Range(-1.2f, 0), Rng.Range(-0.4f, 0.3f));

        // Up for one part of the time, then down for two. One tween in all, since a boss drops dozens of these.
        Tweens.Value(node, 0, 3, 3 * riseDuration, time =>
        {
            // Time runs from 0 to 3: at 1 the rise is complete, at 2 it stays 1 and the fall is at
            // 0.5.
            var (rise, fall) = (Math.Min(time, 1), Math.Max(time - 1, 0) / 2);
            var (up, down) = (Ease.OutQuad.Evaluate(rise), Ease.OutBounce.Evaluate(fall));
            // At the end the hop cancels out and the drop rests at (sideways, lift) from its
            // start.
            var offset = new Vector2(sideways * (rise + fall) / 2, (HOP + lift) * up - HOP * down);
            node.anchoredPosition = start + offset * Stage.UnitsPerWorldUnit;
            // The shadow is a child of the moving node, so it is pushed down by the hop to stay on
            // the ground: -0.6 at the top, 0.58 - 0.6 = -0.02 at rest.
            m_Shadow.anchoredPosition = new Vector2(0, (SHADOW_RETURN * down - HOP * up) * Stage.UnitsPerWorldUnit);
        }).Eased(Ease.Linear).AtTimeScale(timeScale);
    }

    /// <summary>
    /// Entering and pressing both report, so one touch can call the callback twice.
    /// </summary>
    public void OnPointerEnter(PointerEvent pointer) => m_OnPick?.Invoke(this);

    public void OnPointerDown(PointerEvent pointer) => m_OnPick?.Invoke(this);

    public void OnPointerExit(PointerEvent pointer)
    {
    }

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>
    /// A pooled drop must not report to the battle that used it last.
    /// </summary>
    public void OnDespawned() => m_OnPick = null;

    protected override void OnAttach()
    {
        node.size = new Vector2(SIZE);
        node.Add(new HitArea { margin = 12 });
        m_Shadow = new Node("Shadow", node) { size = new Vector2(SIZE * 0.8f, 12), pivot = new Vector2(0.5f, 2) };
        m_Shadow.Add(new Image(Assets.Sprite("Battle_DropShadow")));
        m_IconImage = new Node("Icon", node) { size = node.size }.Add(new Image { mode = Image.Mode.Fit });
    }
}
