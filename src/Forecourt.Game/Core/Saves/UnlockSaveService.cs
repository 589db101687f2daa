/*
 * Keeps the ids of bought unlocks in the model of its save base; a new id only marks that model
 * dirty, and the caller flushes to get it written.
 */
namespace Forecourt.Game.Core.Saves;

/// <summary>Owns the unlock save.</summary>
public sealed class UnlockSaveService() : SaveService<UnlocksSaveModel>(FileName, PrefsKey)
{
    public const string FileName = "unlocks.dat";
    public const string PrefsKey = "unlocks_backup";

    protected override string EncryptionPassword => Settings.Read<SaveSettings>().UnlockSavePassword;

    public bool IsPurchased(string? unlockId) => !string.IsNullOrEmpty(unlockId) && Model.PurchasedUnlockIds.Contains(unlockId);

    public void MarkPurchased(string? unlockId)
    {
        // Skipping an id already held adds no repeat and leaves the save unmarked.
        if (string.IsNullOrEmpty(unlockId) || IsPurchased(unlockId))
            return;

        Model.PurchasedUnlockIds.Add(unlockId);
        MarkDirty();
    }
}
