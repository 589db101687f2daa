namespace Forecourt.Game.Workshop.Bays;

/// <summary>The scene's choice of whether parked cars are set straight in bays and on sale lots.</summary>
public sealed class ParkingSnapConfig : Component
{
    public bool BaySnapping { get; init; } = true;
    public bool SaleSnapping { get; init; } = true;

    public void Apply() => (CarBayParking.BaySnappingEnabled, CarBayParking.SaleSnappingEnabled) = (BaySnapping, SaleSnapping);

    protected override void OnWake() => Apply();
}
