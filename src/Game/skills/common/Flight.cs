using R3;

namespace Frostline.Game;

/// <summary>
/// An aviator's sortie: the figure lifts off its cell with its exhaust burning and its shadow on the snow below. Disposing
/// it lands the figure and puts out what it lit, so that a run that fails midway leaves nothing in the air.
/// </summary>
public sealed class Flight : IDisposable
{
    /// <summary>Above the field, in world units from the middle of the battle view.</summary>
    public const float CRUISE_HEIGHT = 2.5f;

    private const string EJECTOR_FX = "EjectorFX";

    /// <summary>How far the hover point stays short of the middle of the enemy front row, in world units.</summary>
    private const float HOVER_DISTANCE = 1;

    /// <summary>The shadow rises by this share of the figure's height, as if it grew softer.</summary>
    private const float SHADOW_RISE = 0.2f;

    private readonly BattleUnit m_User;
    private readonly FaceDirection m_Facing;
    private readonly CancellationToken m_Life;
    private readonly Node? m_Exhaust;
    private readonly Node? m_Shadow;
    private readonly Vector2 m_ShadowStart;
    private readonly Vector2 m_ShadowRest;
    private readonly IDisposable? m_ShadowFollow;
    /// <summary>The layer over the HUD that the figure is drawn in while it flies, if its flight takes it past the strip.</summary>
    private readonly Node? m_Sky;
    private Node? m_Trail;
    private bool m_IsOver;

    private Flight(BattleUnit user, Vector2 lift, float hoverX)
    {
        (m_User, m_Facing, m_Life) = (user, user.faceDirection, user.lifetime);
        start = user.moveableTransform.position;
        this.lift = lift;
        hover = new Vector2(hoverX, lift.Y);

        var executer = user.battleExecuter;
        if (executer.ReachesStrip(user, lift.Y))
        {
            m_Sky = executer.battleUI.skyLayer;
            user.moveableTransform.SetParent(m_Sky, keepWorldPose: true);
        }

        m_Exhaust = executer.SpawnEffect(EJECTOR_FX, user.node.position);
        m_Exhaust?.SetParent(user.moveableTransform, keepWorldPose: true);
        m_Shadow = user.animator.skeletonGraphic.node.parent?.Find(FigureViews.ShadowName);
        if (m_Shadow is null) return;

        (m_ShadowStart, m_ShadowRest) = (m_Shadow.position, m_Shadow.localPosition);
        m_ShadowFollow = FrameEvents.LateUpdates(user).Subscribe(_ => FollowWithShadow());
    }

    /// <summary>Where the figure stood, and lands again.</summary>
    public Vector2 start { get; }

    /// <summary>Straight above the start.</summary>
    public Vector2 lift { get; }

    /// <summary>Just short of the middle of the enemy front row, at the lift's height.</summary>
    public Vector2 hover { get; }

    /// <summary>
    /// Lights the exhaust; the figure has not moved yet. Null: climb to the cruising height, or over it where the units under
    /// the hover point stand taller.
    /// </summary>
    public static Flight Prepare(BattleUnit user, float? climb = null)
    {
        var start = user.moveableTransform.position;
        var towardsEnemy = user.unitForce == UnitForce.Blue ? 1 : -1;
        var hoverX = user.battleExecuter.CellPosition(user.EnemyColumn(RowType.Front), 1).X - HOVER_DISTANCE * towardsEnemy;
        var height = climb is { } rise ? start.Y + rise : user.battleExecuter.HoverHeight(user, hoverX - start.X);
        return new Flight(user, start with { Y = height }, hoverX);
    }

    /// <summary>Null eases take the tweens' own default.</summary>
    public async Task OutAsync(Ease? toLift = null, Ease? toHover = null)
    {
        await MoveAsync(lift, 0.4f, toLift);
        await MoveAsync(hover, 0.3f, toHover);
    }

    /// <summary>Turns about, flies back above its cell, faces the enemy again and comes down; then it is over.</summary>
    public async Task HomeAsync(Ease? back = null, Ease? down = null, float backDuration = 0.3f)
    {
        m_User.ReverseFaceDirection();
        await MoveAsync(lift, backDuration, back);
        m_User.ReverseFaceDirection();
        await MoveAsync(start, 0.4f, down);
        Dispose();
    }

    public Task MoveAsync(Vector2 to, float duration, Ease? ease = null)
    {
        var tween = m_User.moveableTransform.TweenPosition(to, duration);
        return m_User.Animate(ease is { } chosen ? tween.Eased(chosen) : tween);
    }

    /// <summary>A trail that follows the figure until <see cref="DropTrail"/>.</summary>
    public void LayTrail(string trailName)
    {
        m_Trail = m_User.battleExecuter.SpawnEffect(trailName, m_User.GetHitPosition());
        m_Trail?.SetParent(m_User.moveableTransform, keepWorldPose: true);
    }

    public void DropTrail()
    {
        EffectFactory.Despawn(m_Trail);
        m_Trail = null;
    }

    public void Dispose()
    {
        if (m_IsOver) return;

        m_IsOver = true;
        DropTrail();
        EffectFactory.Despawn(m_Exhaust);
        m_ShadowFollow?.Dispose();

        // The shadow rides on the figure, so it is put back in the figure's own terms, wherever the figure is.
        m_Shadow?.localPosition = m_ShadowRest;
        if (m_Sky != null && m_User.moveableTransform.parent == m_Sky)
        {
            m_User.moveableTransform.SetParent(m_User.node);
            m_User.moveableTransform.anchoredPosition = Vector2.Zero;
        }

        // A unit that has left the field has been put back at rest already, and may be standing in for another by now.
        if (m_Life.IsCancellationRequested) return;

        m_User.moveableTransform.KillTweens();
        m_User.moveableTransform.anchoredPosition = Vector2.Zero;
        m_User.faceDirection = m_Facing;
    }

    private void FollowWithShadow()
    {
        var figure = m_User.moveableTransform.position;
        m_Shadow!.position = new Vector2(figure.X, m_ShadowStart.Y + (figure.Y - m_ShadowStart.Y) * SHADOW_RISE);
    }
}
