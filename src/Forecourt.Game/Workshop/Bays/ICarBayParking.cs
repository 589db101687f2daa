using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Workshop.Bays;

/// <summary>The spot in a workshop bay where a car docks.</summary>
public interface ICarBayParking
{
    /// <summary>The docked car, if any.</summary>
    ICarDetailingHandler? CarDetailingHandler { get; set; }

    /// <summary>Its key in the <see cref="BayRegistry"/> and in the vehicle save.</summary>
    string BayId { get; }

    ParkingArea ParkingArea { get; }

    /// <summary>The bay's tool docks. The mechanic's bay has none.</summary>
    IDetailingBayHandler? DetailingBayHandler { get; }

    SceneObject ParkPoint { get; }

    void SetParticle(bool status);

    /// <summary>Docks a restored car, without announcing that it parked.</summary>
    void ForceDock(ICarDetailingHandler? handler);
}
