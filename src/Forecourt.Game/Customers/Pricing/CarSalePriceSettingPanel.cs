using Forecourt.Game.Core.Entities;
using Forecourt.Game.Dealership.SaleLots;

namespace Forecourt.Game.Customers.Pricing;

public interface ICarSalePriceSettingPanel
{
    void InitializeAndOpen(EntityBinder? binder, AISaleBuyerSpawner? aiSaleBuyerSpawner);
}

/// <summary>Where the player sets a car's asking price.</summary>
public sealed class CarSalePriceSettingPanel : Component
{
    public static event Action? OnConfirmed;

    internal static void AnnounceConfirmed() => OnConfirmed?.Invoke();
}
