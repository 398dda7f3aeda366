namespace Frostline.Game;

/// <summary>One area of a zone's ladder: its number, from 1, and how many waves it has.</summary>
public sealed record ColdAreaCellData(int number, int waveCount);
