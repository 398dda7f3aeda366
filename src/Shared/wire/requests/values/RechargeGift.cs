namespace Frostline.Shared;

/// <summary>The first-recharge gift as the server made it.</summary>
/// <param name="gold">Always the gift's fixed amount, which the client pays without reading this.</param>
public sealed record RechargeGift(int gold, CharacterData characterData, List<MaterialData> materials);
