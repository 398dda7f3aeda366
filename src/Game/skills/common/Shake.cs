namespace Frostline.Game;

/// <summary>A jolt of the battle map: seconds, strength and vibrato, at the battle speed.</summary>
public readonly record struct Shake(float duration, float strength, int vibrato)
{
    public void Play(BattleExecuter executer) => executer.ShakeScreen(duration, strength, vibrato);
}
