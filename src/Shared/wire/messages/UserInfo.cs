/*
 * Carries three texts that identify a player, and is nested in ChatMsg and STSDamageInfo as their
 * first field. There its CalculateSize supplies the length written ahead of it, so it must match
 * what WriteTo puts out.
 */
using Frostline.Shared;

namespace Proto;

/// <summary>A player's public identity. Messages keep this namespace: their ids are hashes of their full names.</summary>
public sealed class UserInfo : IMessage
{
    private const byte UidTag = 0x0A;
    private const byte UsernameTag = 0x12;
    private const byte AvatarTag = 0x1A;

    public string uid = "";
    public string username = "";
    public string avatar = "";

    public void MergeFrom(IReadStream input)
    {
        // Zero marks the end of this message, which for a nested one comes before the end of the
        // outer data.
        while (input.ReadTag() is not 0 and var tag)
        {
            if (tag == UidTag) uid = input.ReadString();
            else if (tag == UsernameTag) username = input.ReadString();
            else if (tag == AvatarTag) avatar = input.ReadString();
            else input.SkipLastField(tag);
        }
    }

    public void WriteTo(IWriteStream output)
    {
        output.WriteField(UidTag, uid);
        output.WriteField(UsernameTag, username);
        output.WriteField(AvatarTag, avatar);
    }

    public int CalculateSize() => Field.Size(uid) + Field.Size(username) + Field.Size(avatar);
}
