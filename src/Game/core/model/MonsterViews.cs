namespace Frostline.Game;

/// <summary>The client's half of <see cref="MonsterFactory"/>: monster views, which are not pooled.</summary>
public static class MonsterViews
{
    private static bool s_IsLoaded;

    extension(MonsterFactory)
    {
        public static bool isLoaded => s_IsLoaded;

        /// <summary>Reads the two monster tables away from the main thread; the waves are the longest table there is.</summary>
        public static async Task PreloadAsync()
        {
            if (s_IsLoaded) return;

            await Wait.External(() => Task.FromResult((MonsterFactory.spawnConfigs, MonsterFactory.monsterConfigs)));
            s_IsLoaded = true;
        }

        public static SimpleSkeletonAnimator? Spawn(MonsterConfig? config, Node parent) =>
            config == null ? null : Assets.Load<Template>(config.resPath)?.Instantiate(parent).Get<SimpleSkeletonAnimator>();

        public static SimpleSkeletonAnimator? Spawn(int monsterId, Node parent) =>
            MonsterFactory.Spawn(MonsterFactory.FindMonsterConfig(monsterId), parent);

        public static void Despawn(SimpleSkeletonAnimator? view) => view?.node.Destroy();
    }
}
