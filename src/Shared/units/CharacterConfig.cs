using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>A hero who can be recruited.</summary>
[Configuable]
public sealed class CharacterConfig : UnitConfigBase
{
    public string title = "";
    public Sex sex;

    /// <summary>A common hero's look: the numbers of head, face, body, left leg and right leg.</summary>
    public int[] images = [];

    /// <summary>The intelligence prop of a rare hero.</summary>
    public int propId = -1;

    [JsonIgnore] public bool isRare => propId > 0;
    [JsonIgnore] public string portraitPath => $"Portrait_{name}";
}
