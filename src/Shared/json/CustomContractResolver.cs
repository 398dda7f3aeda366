using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Frostline.Shared;

/// <summary>Writes enumeration keys of dictionaries as their numbers, and text-coded members as text.</summary>
public class CustomContractResolver : DefaultContractResolver
{
    private static readonly SpecialNumberConverter s_TextConverter = new();

    protected override JsonDictionaryContract CreateDictionaryContract(Type objectType)
    {
        var contract = base.CreateDictionaryContract(objectType);
        if (contract.DictionaryKeyType is { IsEnum: true } keyType)
        {
            contract.DictionaryKeyResolver = name => ((Enum)Enum.Parse(keyType, name)).ToString("D");
        }

        return contract;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);

        // A list is a plain array, whichever class stands behind its interface; its items still name theirs.
        if (property.PropertyType is { IsInterface: true, IsGenericType: true }) property.TypeNameHandling = TypeNameHandling.None;
        if (!member.IsDefined(typeof(TextCodedAttribute))) return property;

        if (property.PropertyType!.IsArray) property.ItemConverter = s_TextConverter;
        else property.Converter = s_TextConverter;
        return property;
    }
}
