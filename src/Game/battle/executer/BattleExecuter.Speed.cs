namespace Frostline.Game;

public sealed partial class BattleExecuter
{
    private const float BASE_TIME_SCALE = 1.2f;
    private const float PITCH_PER_SPEED = 0.1f;

    private static IDisposable? s_SpeedEngineTimer;

    /// <summary>In real seconds.</summary>
    public static ReactiveProperty<int> speedEngineRemainTime { get; } = new(0);

    public static bool isSpeedEngineOn { get; set; }

    /// <summary>The player's choice of 1, 2 or 3.</summary>
    public ReactiveProperty<int> battleSpeed { get; } = new(1);

    /// <summary>The speed of the battle's animations and tweens. Its waits are never shortened.</summary>
    public float timeScale { get; private set; } = BASE_TIME_SCALE;

    public void RefreshBattleSpeed() => ChangeBattleSpeed(GameData.current.battleSpeed);

    public void ChangeBattleSpeed(int speed)
    {
        var isOverdriven = isSpeedEngineOn && GameData.current.speedEngineRemainTime >= 1;
        timeScale = speed - (isOverdriven ? 0 : 1) + BASE_TIME_SCALE;

        // The hidden campaign battle must not hurry the music of the screen in front of it.
        if (visible) SetAudioSpeed(speed);
    }

    private static void SetAudioSpeed(int speed)
    {
        Audio.music.mixerGroup = Audio.effects.mixerGroup = speed == 1 ? null : Audio.pitchMixer;
        if (speed == 1) return;

        var pitch = 1 + PITCH_PER_SPEED * speed;
        Audio.pitchMixer.SetFloat(PitchMixer.Pitch, pitch);
        Audio.pitchMixer.SetFloat(PitchMixer.PitchShift, 1 / pitch);
    }

    private static void StartSpeedEngineTimer()
    {
        speedEngineRemainTime.Value = GameData.current.speedEngineRemainTime;
        if (speedEngineRemainTime.Value < 1) return;

        s_SpeedEngineTimer ??= Observable.Interval(TimeSpan.FromSeconds(1), Time.realTimers).Subscribe(_ => TickSpeedEngine());
    }

    private static void TickSpeedEngine()
    {
        // The record first: the HUD reacts to the last second by reading the speed from it.
        var record = GameData.current;
        if (isSpeedEngineOn && record.speedEngineRemainTime > 0) speedEngineRemainTime.Value = --record.speedEngineRemainTime;
        if (record.speedEngineRemainTime > 0) return;

        s_SpeedEngineTimer?.Dispose();
        s_SpeedEngineTimer = null;
    }
}
