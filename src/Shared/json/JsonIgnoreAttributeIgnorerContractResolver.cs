using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Frostline.Shared;

/// <summary>Lets the design tables fill the fields that a player's JSON leaves out.</summary>
public sealed class JsonIgnoreAttributeIgnorerContractResolver : CustomContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        property.Ignored = member is PropertyInfo { CanWrite: false };
        return property;
    }
}
