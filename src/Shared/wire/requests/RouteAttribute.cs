/*
 * Ties each request type to its cloud function and command, and turns that route into one text
 * key.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Frostline.Shared;

/// <summary>Where a request goes: its cloud function, and the command and operation within it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RouteAttribute(string function, string? command = null, string? operation = null) : Attribute
{
    private static readonly ConcurrentDictionary<Type, RouteAttribute> s_Routes = new();

    public RouteAttribute(string function, AAFuncType funcType) : this(function) => this.funcType = funcType;

    public string function { get; } = function;

    public string? command { get; } = command;

    public string? operation { get; } = operation;

    public AAFuncType? funcType { get; }

    /// <summary>
    /// Reflection runs on the first use of a type and the result is kept. A type without the
    /// attribute throws and is not cached, so it throws again on the next call.
    /// </summary>
    public static RouteAttribute Of(Type request) => s_Routes.GetOrAdd(request, type =>
        type.GetCustomAttribute<RouteAttribute>() ?? throw new InvalidOperationException($"{type.Name} has no route."));

    public static string Key(string function, string? command, string? operation) => $"{function}/{command}/{operation}";

    /// <summary>
    /// "D" writes the enum's number: DataUpdate on "antiAddiction" gives "antiAddiction/1/".
    /// </summary>
    public override string ToString() => Key(function, command ?? funcType?.ToString("D"), operation);
}
