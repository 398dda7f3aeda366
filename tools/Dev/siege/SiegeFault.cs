namespace Frostline.Dev;

/// <summary>What a siege found wrong with the server: a failure it should never show, or a record that went astray.</summary>
internal sealed class SiegeFault(string message) : Exception(message);
