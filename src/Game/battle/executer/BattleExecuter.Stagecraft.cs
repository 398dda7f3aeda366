namespace Frostline.Game;

public sealed partial class BattleExecuter
{
    private const float DARKEN_DURATION = 0.25f;

    private BattleMap? m_CurrentBattleMap;

    public void LoadBattleMap(int chapter)
    {
        var data = BattleMapData.ForChapter(chapter);
        if (m_CurrentBattleMap?.data == data) return;

        m_CurrentBattleMap?.node.Destroy();
        m_CurrentBattleMap = m_MapRoot.AddChild(Node.With(new BattleMap(data), data.name));
    }

    public void DarkenBackground() => FadeBlackScreen(s_DarkColor.a);

    public void RestoreBackground() => FadeBlackScreen(0);

    /// <param name="strength">In canvas units.</param>
    /// <param name="vibrato">Jolts per second.</param>
    /// <summary>Does nothing while the player has turned screen shake off in the settings.</summary>
    public void ShakeScreen(float duration, float strength, int vibrato, bool ignoreTimeScale = false)
    {
        StopShaking();
        if (!SettingsManager.settingsData.shakeSwitch) return;

        m_MapRoot.TweenShake(strength, duration, vibrato).Unscaled(ignoreTimeScale).AtTimeScale(timeScale);
    }

    public Node? SpawnEffect(string? effectName, Vector2 position, float autoDespawnDelay = EffectFactory.KEEP) =>
        SpawnEffect(effectName, position, null, autoDespawnDelay);

    /// <summary>Null for an empty name, and once the battle is over. What is still there at the end goes with the battle.</summary>
    public Node? SpawnEffect(
        string? effectName, Vector2 position, Orientation? rotation, float autoDespawnDelay = EffectFactory.KEEP) =>
        lifetime.IsCancellationRequested
            ? null
            : EffectFactory.Spawn(effectName, position, rotation, autoDespawnDelay, m_EffectContainer);

    /// <summary>Flies an effect in a straight line and takes it away. Without a bullet there is no flight.</summary>
    /// <param name="speed">World units per second.</param>
    public async Task FireBulletAsync(string? effectName, Vector2 from, Vector2 to, float speed)
    {
        if (SpawnEffect(effectName, from) is not { } bullet) return;

        await Await(bullet.TweenPosition(to, speed).BySpeed().Eased(Ease.Linear).AtTimeScale(timeScale));
        EffectFactory.Despawn(bullet);
    }

    public void PlaySound(string soundName, float volumePercentage = 1, float? pitch = null)
    {
        if (visible) Audio.Play(soundName, volumePercentage, pitch);
    }

    private void FadeBlackScreen(float alpha)
    {
        m_BlackScreen.KillTweens();
        m_BlackScreen.TweenAlpha(alpha, DARKEN_DURATION).AtTimeScale(timeScale);
    }

    private void StopShaking()
    {
        m_MapRoot.KillTweens();
        m_MapRoot.anchoredPosition = Vector2.Zero;
    }
}
