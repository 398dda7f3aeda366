namespace Frostline.Shared;

/// <summary>The rolls and draws of the game's rules, on any source of chance.</summary>
public static class RandomExtensions
{
    extension(Random random)
    {
        public float NextFloat(float min, float max) => min + (max - min) * random.NextSingle();

        public bool HitProbability(int prob, int min = 0, int max = 100) => random.Next(min, max) < prob;

        public bool HitProbability(float prob, float min = 0, float max = 100) => prob >= random.NextFloat(min, max);

        /// <summary>Distinct numbers from min up to but without max: all of them, in order, if there are too few.</summary>
        public List<int> RandomNumbers(int min, int max, int count)
        {
            if (count < 1 || max <= min) return [];

            var pool = Enumerable.Range(min, max - min).ToList();
            if (count >= pool.Count) return pool;

            var drawn = new List<int>(count);
            for (var left = pool.Count; drawn.Count < count; left--)
            {
                var index = random.Next(left);
                drawn.Add(pool[index]);
                pool[index] = pool[left - 1];
            }

            return drawn;
        }

        /// <summary>An index drawn by weight; 0 if nothing has any.</summary>
        public int RandomWeight(IReadOnlyList<int> weights)
        {
            var roll = random.Next(Math.Max(0, weights.Sum()));
            for (var index = 0; index < weights.Count; index++)
            {
                if (weights[index] <= 0) continue;

                roll -= weights[index];
                if (roll < 0) return index;
            }

            return 0;
        }

        public T RandomEnum<T>() where T : struct, Enum => random.RandomElement(Enum.GetValues<T>());

        public T? RandomElement<T>(IReadOnlyList<T>? list) => list is { Count: > 0 } ? list[random.Next(list.Count)] : default;

        public List<T> RandomElements<T>(IReadOnlyList<T> list, int count) =>
            random.RandomNumbers(0, list.Count, count).ConvertAll(index => list[index]);

        /// <summary>An id for a new hero, item or mail. Hexadecimal, because chat links separate their fields with "-".</summary>
        public string NextUuid()
        {
            Span<byte> bytes = stackalloc byte[16];
            random.NextBytes(bytes);
            return Convert.ToHexStringLower(bytes);
        }
    }
}
