/*
 * Plays the portal animation from the first frame to the closing screen. Travelling resets the
 * stage with SetUp, lets the portal grow and spin up, sends the heroes in through Suck and fades
 * to the end, with waits between tweens that mostly run on in the background. Cancelling the token
 * stops the sequence but not tweens already started, which is why SetUp and SkipToEnd kill them
 * explicitly. A normal finish, an error and a skip all arrive at ShowEnd.
 */
namespace Frostline.Game;

public sealed partial class TimePortalAnimationPanel
{
    /// <summary>
    /// In world units; Travelling converts it to stage units for the portal's target.
    /// </summary>
    private const float PORTAL_WORLD_HEIGHT = -0.5f;

    private CanvasGroup portalGroup => m_Portal.node.GetOrAdd<CanvasGroup>();

    /// <summary>Runs each time the popup shows; a hide or a new show ends the old run where it stands.</summary>
    private async Task Travelling(CancellationToken token)
    {
        try
        {
            SetUp();
            // A copy, so that count and indices hold across the waits even if the roster changes
            // while the travel call runs.
            var heroes = GameData.current.characterDatas.ToList();

            await Wait.Milliseconds(500, token);
            _ = Tweens.Value(m_Portal, () => m_Portal.node.scale.X, scale => m_Portal.node.scale = new Vector2(scale), 2.5f, 3);
            var target = m_PortalHome with { Y = PORTAL_WORLD_HEIGHT * Stage.UnitsPerWorldUnit };
            _ = Tweens.Value(m_Portal, () => m_Portal.node.anchoredPosition, at => m_Portal.node.anchoredPosition = at, target, 3);
            await Wait.Milliseconds(500, token);

            _ = Tweens.Value(m_Swirl, () => m_Swirl.distortion, value => m_Swirl.distortion = value, -0.8f, 3);
            _ = Tweens.Value(m_Swirl, () => m_Swirl.speed, value => m_Swirl.speed = value, 5, 10);
            await Wait.Milliseconds(1000, token);

            m_AnimsRoot.SetActive(heroes.Count > 0);
            for (var i = 0; i < heroes.Count; i++)
            {
                // The eight views are used in turn, so the ninth hero takes the first view again.
                Suck(m_CharacterAnimators[i % m_BatchCharacterCount], heroes[i]);
                // The gap shrinks with the root of the hero's number: 1.2 s after the first, 0.6 s
                // after the fourth, 0.4 s after the ninth.
                await Wait.Seconds(m_TravelDuration / MathF.Sqrt(i + 1), token);
            }

            // This tween is awaited without the token, so the next line checks for a cancel before
            // the run changes anything more.
            await Tweens.Value(m_Portal, () => m_Portal.node.scale.X, scale => m_Portal.node.scale = new Vector2(scale), 5, 1);
            token.ThrowIfCancellationRequested();
            m_ParticleSystem.node.SetActive(true);
            _ = m_Bg.TweenColor(Color.white, 5);
            _ = Tweens.Value(m_ParticleSystem, () => m_ParticleSystem.timeScale, value => m_ParticleSystem.timeScale = value, 3, 2);
            await Wait.Milliseconds(5000, token);

            m_ParticleSystem.node.SetActive(false);
            _ = portalGroup.TweenAlpha(0, 2);
            _ = m_Bg.TweenColor(Color.black, 4);
            // Both end images still have the alpha of 0 from SetUp, so the closing screen turns
            // active unseen and then fades in.
            ShowEnd();
            _ = m_EndImg.TweenAlpha(1, 1);
            _ = m_EndSky.TweenAlpha(1, 4);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            // A broken animation must not stand between the player and the end of the travel.
            Log.Warning($"The portal animation stopped: {e.Message}");
            // The fades may never have started, so the images are set to full alpha directly.
            ShowEnd();
            (m_EndImg.alpha, m_EndSky.alpha) = (1, 1);
        }
    }

    /// <summary>
    /// The travel is long with a big roster, and the player has seen it before: the skip ends the run where it stands and
    /// goes straight to the closed portal. The travel itself does not wait for the animation, so nothing else changes.
    /// </summary>
    private void SkipToEnd()
    {
        // Cancelled before the tweens are killed, so that the run cannot go on to start new ones.
        m_Run?.Cancel();
        foreach (var target in new SceneObject[] { m_Portal, portalGroup, m_Swirl, m_Bg, m_EndImg, m_EndSky, m_ParticleSystem })
        {
            target.KillTweens();
        }

        foreach (var view in m_CharacterAnimators) view.KillTweens();
        m_AnimsRoot.SetActive(false);
        m_ParticleSystem.node.SetActive(false);
        // The killed tweens leave their values halfway, so the state that a full run ends in is
        // set by hand: portal gone, background black, end images opaque.
        portalGroup.alpha = 0;
        m_Bg.color = Color.black;
        (m_EndImg.alpha, m_EndSky.alpha) = (1, 1);
        ShowEnd();
    }

    private void ShowEnd()
    {
        m_EndRoot.SetActive(true);
        m_SkipButton.node.SetActive(false);
    }

    private void SetUp()
    {
        // Tweens left from an earlier run would go on writing over the values reset below.
        // SkipToEnd holds the same list; a newly animated object belongs in both.
        foreach (var target in new SceneObject[] { m_Portal, portalGroup, m_Swirl, m_Bg, m_EndImg, m_EndSky, m_ParticleSystem })
        {
            target.KillTweens();
        }

        m_AnimsRoot.SetActive(false);
        m_Portal.node.scale = Vector2.One;
        m_Portal.node.anchoredPosition = m_PortalHome;
        (m_Swirl.distortion, m_Swirl.speed) = (0, 1);
        m_ParticleSystem.node.SetActive(false);
        m_ParticleSystem.timeScale = 1;
        // Each view stays off until Suck gives it a hero, so a roster of three shows three views
        // once the root is active.
        foreach (var view in m_CharacterAnimators) view.node.SetActive(false);
        m_Bg.color = Color.black;
        portalGroup.alpha = 1;
        (m_EndImg.alpha, m_EndSky.alpha) = (0, 0);
        m_EndRoot.SetActive(false);
        m_SkipButton.node.SetActive(true);
    }

    private void Suck(CharacterAnimator view, CharacterData hero)
    {
        // With some sixty heroes or more, eight gaps together last less than the 1.2 s flight, so
        // a view can be reused while its last flight still runs.
        view.KillTweens();
        view.node.SetActive(true);
        view.Init(hero);
        view.node.scale = Vector2.One;
        // Starts up to 300 units sideways and 600 up or down from the centre, then moves to the
        // centre while shrinking to nothing.
        view.node.anchoredPosition = GetRandomVec2();
        Tweens.Value(view, () => view.node.anchoredPosition, at => view.node.anchoredPosition = at, Vector2.Zero, m_TravelDuration);
        Tweens.Value(view, () => view.node.scale.X, scale => view.node.scale = new Vector2(scale), 0, m_TravelDuration);
    }
}
