namespace Frostline.Game;

/// <summary>Makes a pooled effect run at the speed of the battle it is spawned in, and keeps a hidden battle's effects silent.</summary>
public sealed class BattleEffect : Component, IPoolable
{
    public bool ignoreTimeScale
    {
        set => node.Get<Effect>()?.isUnscaled = value;
    }

    public void OnSpawned()
    {
        if (node.Get<Effect>() is not { } effect) return;

        var executer = node.GetInParents<BattleExecuter>();
        effect.timeScale = executer?.timeScale ?? 1;
        effect.isUnscaled = false;
        if (executer is not { visible: false }) Audio.Play(effect.soundName);
    }
}
