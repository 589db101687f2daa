using Forecourt.Game.Core.Services;
using Forecourt.Game.Dealership.Unlocks;

namespace Forecourt.Game.Core.Saves;

/// <summary>Writes every bought unlock to disk at once, and says which have been bought.</summary>
public sealed class UnlockSaveController : Component
{
    private readonly UnlockSaveService _saveService = new();

    /// <summary>What the save may name; a save that names anything else is taken for damaged.</summary>
    public required SaveIds Ids { get; init; }

    public bool IsPurchased(string? unlockId) => _saveService.IsPurchased(unlockId);

    public void Flush() => _saveService.Flush();

    public void OnPurchasedUnlock(string unlockId)
    {
        Log.Info($"[UnlockSaveController] Saving purchased unlock: '{unlockId}'");
        _saveService.MarkPurchased(unlockId);
        Flush();
        Log.Info($"[UnlockSaveController] Flushed. IsPurchased('{unlockId}') = {IsPurchased(unlockId)}");
    }

    protected override void OnWake()
    {
        ServiceLocator.Register(this);
        _saveService.Load(Ids);
    }

    protected override void OnEnable() => UnlockUIPanel.OnPurchasedUnlock += OnPurchasedUnlock;

    protected override void OnDisable() => UnlockUIPanel.OnPurchasedUnlock -= OnPurchasedUnlock;

    protected override void OnPause(bool paused)
    {
        if (paused)
            Flush();
    }
}
