namespace Frostline.Server;

/// <summary>These commands are served in the HTTP form, before sign-in, and only there. They have no account.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AnonymousAttribute : Attribute;
