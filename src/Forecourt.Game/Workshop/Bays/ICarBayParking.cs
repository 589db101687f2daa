using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Workshop.Bays;

/// <summary>The spot in a workshop bay where a car docks.</summary>
public interface ICarBayParking
{
    /// <summary>Its key in the <see cref="BayRegistry"/> and in the vehicle save.</summary>
    string BayId { get; }

    ParkingArea ParkingArea { get; }

    /// <summary>Docks a restored car, without raising any event.</summary>
    void ForceDock(ICarDetailingHandler? handler);
}
