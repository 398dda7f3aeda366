namespace Frostline.Game;

/// <summary>The client's half of <see cref="CharacterFactory"/>: the pool of hero views, and sample heroes.</summary>
public static class CharacterViews
{
    private static readonly Dictionary<Career, CharacterData> s_Samples = [];
    private static bool s_IsLoaded;

    extension(CharacterFactory)
    {
        public static bool isLoaded => s_IsLoaded;

        /// <summary>Builds the first hero view ahead of its use, which reads the figure and its atlas.</summary>
        public static Task PreloadAsync()
        {
            if (s_IsLoaded)
            {
                Log.Error("角色资源已经预加载，无需重复执行");
                return Task.CompletedTask;
            }

            CharacterFactory.Despawn(CharacterFactory.Spawn(poolRoot));
            s_IsLoaded = true;
            return Task.CompletedTask;
        }

        /// <summary>A hero that stands for a career. The first request for a career decides whether it is a rare one.</summary>
        public static CharacterData? GetDefaultData(Career career, bool isRare)
        {
            if (s_Samples.TryGetValue(career, out var sample)) return sample;
            if (!s_IsLoaded)
            {
                Log.Error("角色资源尚未加载，无法创建");
                return null;
            }

            var row = CharacterFactory.characterConfigs
                .FirstOrDefault(hero => hero.career == career && (isRare ? hero.isRare : hero.rarity == 1));
            return row == null ? null : s_Samples[career] = new CharacterData(row);
        }

        public static CharacterAnimator Spawn(Node parent) => pool.Rent(parent);

        public static void Despawn(CharacterAnimator? view)
        {
            if (view.IsAlive()) pool.Return(view);
        }
    }

    private static Node poolRoot => field ??= new Node("[CharacterPool]", Stage.current.persistentRoot);

    private static TemplatePool<CharacterAnimator> pool => field ??= new TemplatePool<CharacterAnimator>(
        () => Assets.Load<Template>(FigureViews.HeroView)!.Instantiate().Require<CharacterAnimator>(), poolRoot);
}
