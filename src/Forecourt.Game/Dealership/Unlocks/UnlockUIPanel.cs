namespace Forecourt.Game.Dealership.Unlocks;

/// <summary>The panel on which a building is bought.</summary>
public sealed class UnlockUIPanel : Component
{
    /// <summary>With the id of an unlock that has just been paid for.</summary>
    public static event Action<string>? OnPurchasedUnlock;

    internal static void AnnouncePurchase(string unlockId) => OnPurchasedUnlock?.Invoke(unlockId);
}
