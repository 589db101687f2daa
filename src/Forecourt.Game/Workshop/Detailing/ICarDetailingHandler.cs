using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Rigs;

namespace Forecourt.Game.Workshop.Detailing;

/// <summary>Where one car stands in the workshop.</summary>
public interface ICarDetailingHandler
{
    DetailingToolCategory CarDetailingState { get; set; }

    /// <summary>The paint rig, for as long as the car is being detailed.</summary>
    ICarPaintHandler? CarPaintHandler { get; set; }

    /// <summary>True sets the car up for its bay's work once the player is on foot; false releases it.</summary>
    bool IsAtWorkShop { get; set; }

    /// <summary>
    /// Set by a bay while the car stands in its spot and the bay will not take it: what the player must do first, as
    /// park it further in or give it an earlier job.
    /// </summary>
    string? ParkingHint { get; set; }

    /// <summary>True also makes the car clean and raises its price.</summary>
    bool IsWashingComplete { get; set; }

    /// <summary>True also makes its paint whole and raises its price.</summary>
    bool IsBodyRepairComplete { get; set; }

    /// <summary>Whether the job that the present stage belongs to is done.</summary>
    bool IsDetailingComplete { get; }

    bool IsMechanicComplete { get; }

    // How far along each job was, 0..1, when the car was first seen.
    float InitialCleanlinessRatio { get; }
    float InitialPaintHealthRatio { get; }
    float InitialMechanicRatio { get; }

    MiniGameManager MiniGameManager { get; }

    /// <summary>The spot that it is docked at, if any.</summary>
    ICarBayParking? CarBayParking { get; set; }

    CarMeshPaintData CarMeshPaintData { get; }
    VehicleVisualController VehicleVisualController { get; }
    TyreVisualController TyreVisualController { get; }

    /// <summary>Stores the flag only, with no event and no set-up.</summary>
    void SetAtWorkShopSilent(bool value);

    /// <summary>The burst that marks the end of a stage.</summary>
    ParticleEmitter? GetDetailingParticle(DetailingToolCategory detailingName);
}
