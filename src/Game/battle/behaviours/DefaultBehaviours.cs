namespace Frostline.Game;

/// <summary>The career behaviours as the hero screens use them: one object per line, only for its texts.</summary>
public static class DefaultBehaviours
{
    private static readonly Dictionary<Career, BattleBehaviourBase> s_Behaviours = [];

    extension(CharacterFactory)
    {
        /// <summary>Valid until the next call for the same career line.</summary>
        public static BattleBehaviourBase GetDefaultBattleBehaviour(CareerConfig careerConfig, int rarity)
        {
            var line = careerConfig.baseCareer;
            if (!s_Behaviours.TryGetValue(line, out var behaviour)) s_Behaviours[line] = behaviour = BattleBehaviourBase.Create(line);
            behaviour.Init(careerConfig, rarity);
            return behaviour;
        }
    }
}
