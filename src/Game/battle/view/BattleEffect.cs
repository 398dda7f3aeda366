namespace Frostline.Game;

/// <summary>Makes a pooled effect run at the speed of the battle it is spawned in.</summary>
public sealed class BattleEffect : Component, IPoolable
{
    public bool ignoreTimeScale
    {
        set => node.Get<Effect>()?.isUnscaled = value;
    }

    public void OnSpawned()
    {
        if (node.Get<Effect>() is not { } effect) return;

        effect.timeScale = node.GetInParents<BattleExecuter>()?.timeScale ?? 1;
        effect.isUnscaled = false;
    }
}
