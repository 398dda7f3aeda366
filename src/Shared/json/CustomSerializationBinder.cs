using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Frostline.Shared;

/// <summary>Names types by their bare class name, and lets "$type" create nothing but the five item classes.</summary>
public sealed class CustomSerializationBinder : ISerializationBinder
{
    private static readonly Type[] s_ItemTypes =
        [typeof(WeaponData), typeof(ArmorData), typeof(OrnamentData), typeof(MaterialData), typeof(PropData)];

    public Type BindToType(string? assemblyName, string typeName) =>
        s_ItemTypes.FirstOrDefault(type => assemblyName == null && type.Name == typeName)
        ?? throw new JsonSerializationException($"\"{typeName}\" is not an item class.");

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = null;
        typeName = serializedType.Name;
    }
}
