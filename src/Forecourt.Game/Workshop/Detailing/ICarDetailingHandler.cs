using Forecourt.Game.Workshop.Bays;

namespace Forecourt.Game.Workshop.Detailing;

/// <summary>Where one car stands in the workshop.</summary>
public interface ICarDetailingHandler
{
    DetailingToolCategory CarDetailingState { get; set; }

    bool IsAtWorkShop { get; set; }

    /// <summary>The spot that it is docked at, if any.</summary>
    ICarBayParking? CarBayParking { get; set; }
}
