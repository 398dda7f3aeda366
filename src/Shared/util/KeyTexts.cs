using System.Reflection;
using System.Runtime.CompilerServices;

namespace Frostline.Shared;

/// <summary>Reads the <see cref="KeyTextAttribute"/> of enumeration members.</summary>
/// <remarks>
/// The texts of an enumeration are read once and kept by the members' values. Reading them takes no generic code made for
/// the enumeration, which would be compiled where a screen first shows one of its texts: only the lookup is.
/// </remarks>
public static class KeyTexts
{
    extension<T>(T member) where T : struct, Enum
    {
        /// <summary>The member's key text, or its name if it has none.</summary>
        public string keyText => (Cache<T>.texts ??= Read(typeof(T))).GetValueOrDefault(Bits(member)) ?? member.ToString();
    }

    private static class Cache<T> where T : struct, Enum
    {
        /// <summary>Read when first asked for; two threads at once read the same.</summary>
        public static Dictionary<ulong, string?>? texts;
    }

    /// <summary>The texts by value; of two members with one value, that of the name the value prints as.</summary>
    private static Dictionary<ulong, string?> Read(Type enumeration)
    {
        var texts = new Dictionary<ulong, string?>();
        foreach (var value in enumeration.GetEnumValuesAsUnderlyingType())
        {
            var bits = Bits(value);
            if (texts.ContainsKey(bits)) continue;

            var name = Enum.ToObject(enumeration, value).ToString()!;
            texts[bits] = enumeration.GetField(name)?.GetCustomAttribute<KeyTextAttribute>()?.text;
        }

        return texts;
    }

    /// <summary>A member's bits, as <see cref="Bits(object)"/> reads them from its value.</summary>
    private static ulong Bits<T>(T member) where T : struct, Enum => Unsafe.SizeOf<T>() switch
    {
        1 => Unsafe.As<T, byte>(ref member),
        2 => Unsafe.As<T, ushort>(ref member),
        4 => Unsafe.As<T, uint>(ref member),
        _ => Unsafe.As<T, ulong>(ref member),
    };

    private static ulong Bits(object value) => value switch
    {
        sbyte number => (byte)number,
        short number => (ushort)number,
        int number => (uint)number,
        long number => (ulong)number,
        char number => number,
        bool flag => flag ? 1UL : 0,
        _ => Convert.ToUInt64(value),
    };
}
