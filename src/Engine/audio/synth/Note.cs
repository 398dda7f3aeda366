namespace Frostline.Engine;

/// <summary>One note of a score, in seconds and hertz.</summary>
internal readonly record struct Note(Instrument instrument, float start, float length, float frequency);
