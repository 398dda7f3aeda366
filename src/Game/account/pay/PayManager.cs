namespace Frostline.Game;

/// <summary>Takes real-money payments for the store's products.</summary>
public static class PayManager
{
    // TODO: true from the moment a payment is handed to the publisher until it ends.
    public static bool isPaying => false;

    // TODO: mark the facade ready.
    public static void Initialize(IReadOnlyList<string> products) { }
}
