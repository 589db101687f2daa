using Forecourt.Game.Core.Entities;

namespace Forecourt.Game.Dealership.VehicleServices;

/// <summary>Marks a car that can be washed. The workshop writes its cleanliness directly.</summary>
public interface ICleaningService : IEntityService;

/// <summary>Marks a car that can be painted. The workshop writes its paint directly.</summary>
public interface IPaintingService : IEntityService;

public sealed class CleaningService : ICleaningService;

public sealed class PaintingService : IPaintingService;

/// <summary>Gives a car its services when its entity is bound.</summary>
public sealed class VehicleEntityServiceInstaller : Component, IEntityInjectable
{
    public void Inject(EntityBinder binder)
    {
        var (entity, services) = (binder.Entity, binder.Services);
        services.Register<ICarBuyService>(new CarBuyService(entity));
        services.Register<ICarSaleService>(new CarSaleService(entity));
        services.Register<INegotiationService>(new NegotiationService(entity));
        services.Register<ICleaningService>(new CleaningService());
        services.Register<IPaintingService>(new PaintingService());
        services.Register<IEngineRepairService>(new EngineRepairService(entity));
        services.Register<ITyreRepairService>(new TyreRepairService(entity));
    }
}
