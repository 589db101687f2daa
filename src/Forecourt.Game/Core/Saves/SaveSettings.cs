namespace Forecourt.Game.Core.Saves;

/// <summary>The save layer's keys in "settings.json". Changing one makes the copies in the preferences unreadable.</summary>
public sealed class SaveSettings
{
    public string SaveSalt { get; init; } = "TKNV_CargoPepper";
    public string VehicleSavePassword { get; init; } = "TKNV_GarageStore_1938";
    public string UnlockSavePassword { get; init; } = "TKNV_ParcelBank_1938";
}
