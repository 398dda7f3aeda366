namespace Frostline.Shared;

/// <summary>The answer to a ten-hire: every hero drawn, dismissed or not, and the fragments that sometimes come along.</summary>
public sealed record MultiHireResult(List<CharacterData> characterDatas, ItemDataBase? prop);
