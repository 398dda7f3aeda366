namespace Frostline.Server;

/// <summary>Served before sign-in, by the HTTP form or on the stand-ins' path, and only there. They have no account.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AnonymousAttribute : Attribute;
