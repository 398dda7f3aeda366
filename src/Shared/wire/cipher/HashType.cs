namespace Frostline.Shared;

/// <summary>The digests that <see cref="HashUtils"/> can compute.</summary>
public enum HashType
{
    MD5,
    SHA1,
    SHA256,
    SHA384,
    SHA512,
}
