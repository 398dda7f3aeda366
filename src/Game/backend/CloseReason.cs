namespace Frostline.Game;

/// <summary>Why a WebSocket connection ended.</summary>
public enum CloseReason
{
    Normal,
    ServerShutdown,
    ClientError,
}
