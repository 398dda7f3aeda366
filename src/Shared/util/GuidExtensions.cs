using System.Buffers.Text;

namespace Frostline.Shared;

/// <summary>The short form of identifiers.</summary>
public static class GuidExtensions
{
    /// <summary>The 22 characters of the id in URL-safe Base64.</summary>
    public static string Shorter(this Guid guid) => Base64Url.EncodeToString(guid.ToByteArray());
}
