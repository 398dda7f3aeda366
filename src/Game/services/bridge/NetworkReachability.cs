namespace Frostline.Game;

/// <summary>How the device reaches the network.</summary>
public enum NetworkReachability
{
    /// <summary>Matches no real status, so the next reading counts as a change.</summary>
    Unknown = -1,
    NotReachable,
    ViaCarrierData,
    ViaLocalNetwork,
}
