namespace Forecourt.Game.Workshop.Bays;

/// <summary>Docks the cars that are driven into a workshop bay.</summary>
public sealed class CarBayParking : Component
{
    public static event Action<ParkingArea>? OnCarParkedAtBay;

    internal static void AnnounceParked(ParkingArea area) => OnCarParkedAtBay?.Invoke(area);
}
