namespace Frostline.Shared;

/// <summary>The lucky turntable: where its slots sit, which one a spin wins, and what a spin costs.</summary>
public static class TurntableRules
{
    public const int SNOW_FOX_BADGE_COST_NUM = 10;

    /// <summary>Spins a day, paid or watched.</summary>
    public const int DAILY_MAX_TIME = 5;

    /// <summary>The full turns that the wheel makes before it settles on the won slot.</summary>
    public const float END_TURNS_DEGREES = 1800;

    public static IReadOnlyList<TurntableConfig> rows => ConfigLoader.Rows<TurntableConfig>();

    /// <summary>The angle of each slot, clockwise from slot 0; always at least one.</summary>
    public static float[] StopAngles(int num)
    {
        var length = Math.Max(num, 1);
        return [.. Enumerable.Range(0, length).Select(i => -360f / length * i)];
    }

    /// <summary>The angle the wheel rests at when the slot placed at <paramref name="stopAngle"/> has won.</summary>
    public static float EndAngle(float stopAngle) => -END_TURNS_DEGREES - stopAngle;

    /// <summary>The slot won by a roll in [0, total weight); the last slot when nothing weighs anything.</summary>
    public static int Pick(IReadOnlyList<int> weights, int roll)
    {
        var bound = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            if (bound <= roll && roll < bound + weights[i]) return i;

            bound += weights[i];
        }

        return weights.Count - 1;
    }

    public static int Pick(Random random)
    {
        var weights = rows.Select(row => row.weight).ToList();
        return Pick(weights, random.Next(Math.Max(weights.Sum(), 0)));
    }

    /// <summary>What a slot pays.</summary>
    public static Reward Prize(TurntableConfig row) =>
        Reward.Of(row.type == TurntableItemType.Gold ? RewardType.Gold : RewardType.SnowFoxBadge, row.count);
}
