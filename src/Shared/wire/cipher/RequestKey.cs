using System.Text;

namespace Frostline.Shared;

/// <summary>The key that payloads are encrypted with. Every client has it, so it proves nothing about a sender.</summary>
public static class RequestKey
{
    private const int Length = 22;

    public static string FromSalt(string salt) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(HashUtils.ComputeStringHash(salt)))
            .Replace('/', '_')
            .Replace('+', '-')[..Length];
}
