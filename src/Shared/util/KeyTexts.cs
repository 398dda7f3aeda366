using System.Reflection;

namespace Frostline.Shared;

/// <summary>Reads the <see cref="KeyTextAttribute"/> of enumeration members.</summary>
public static class KeyTexts
{
    extension<T>(T member) where T : struct, Enum
    {
        /// <summary>The member's key text, or its name if it has none.</summary>
        public string keyText => Cache<T>.texts.GetValueOrDefault(member) ?? member.ToString();
    }

    private static class Cache<T> where T : struct, Enum
    {
        public static readonly Dictionary<T, string?> texts = Enum.GetValues<T>().Distinct().ToDictionary(
            member => member,
            member => typeof(T).GetField(member.ToString())!.GetCustomAttribute<KeyTextAttribute>()?.text);
    }
}
