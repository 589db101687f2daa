/*
 * Registers itself as the unlock service on waking and answers from the UnlockRegistry it was
 * given. It caches nothing, so each query goes through the catalogue again.
 */
using Forecourt.Game.Core.Services;

namespace Forecourt.Game.Dealership.Unlocks;

public interface IUnlockDataManager
{
    /// <summary>Null, with a warning, when the catalogue has no such entry.</summary>
    UnlockData? GetUnlockData(string? unlockId);

    List<UnlockData> GetUnlocksByType(UnlockType type);
}

/// <summary>Offers the unlock catalogue as a service.</summary>
public sealed class UnlockDataManager : Component, IUnlockDataManager
{
    public required UnlockRegistry UnlockRegistry { get; init; }

    public UnlockData? GetUnlockData(string? unlockId)
    {
        if (string.IsNullOrEmpty(unlockId))
        {
            Log.Warning("[UnlockDataManager] GetUnlockData called with a null or empty unlockId.");
            return null;
        }

        // The registry's validation demands unique ids, so the first match is also the only one.
        UnlockData? found = UnlockRegistry.Unlocks.FirstOrDefault(unlock => unlock.UnlockId == unlockId);
        if (found is null)
            Log.Warning($"[UnlockDataManager] No UnlockData found for id '{unlockId}'.");
        return found;
    }

    /// <summary>
    /// The registry builds a new list for each call, so a caller may sort or trim it without
    /// changing the catalogue.
    /// </summary>
    public List<UnlockData> GetUnlocksByType(UnlockType type) => UnlockRegistry.GetUnlocksByType(type);

    protected override void OnWake() => ServiceLocator.Register<IUnlockDataManager>(this);
}
