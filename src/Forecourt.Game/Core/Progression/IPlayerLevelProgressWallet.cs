using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Core.Progression;

/// <summary>The figures of the level under way.</summary>
public interface IPlayerLevelProgressWallet
{
    /// <summary>Keeps the highest value written.</summary>
    int MaxCarOwned { set; }

    /// <summary>A <see cref="VehicleTier"/> as a number. Keeps the highest value written.</summary>
    int CarTier { set; }

    /// <summary>Reports the figures and starts counting afresh.</summary>
    void ResetToDefaults();
}
