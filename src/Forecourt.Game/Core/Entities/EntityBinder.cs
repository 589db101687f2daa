namespace Forecourt.Game.Core.Entities;

public interface IEntityServiceInstaller
{
    void InstallServices(RuntimeEntity entity, EntityServiceContainer services);
}

/// <summary>A component that wants its object's entity. Read the data at once, but fetch services later.</summary>
public interface IEntityInjectable
{
    void Inject(EntityBinder binder);
}

/// <summary>Ties an entity to the root of its object, and hands it to the components below.</summary>
public sealed class EntityBinder : Component
{
    /// <summary>Null until <see cref="IsBound"/>, which a spawned object is right after it has woken.</summary>
    public RuntimeEntity Entity { get; private set; } = null!;

    /// <summary>Null until <see cref="IsBound"/>.</summary>
    public EntityServiceContainer Services { get; private set; } = null!;

    public bool IsBound { get; private set; }

    public void Bind(RuntimeEntity entity)
    {
        if (IsBound)
        {
            Log.Warning("[EntityBinder] Already bound");
            return;
        }

        (Entity, Services, IsBound) = (entity, new EntityServiceContainer(), true);
        Inject();
    }

    public void Inject()
    {
        foreach (IEntityServiceInstaller installer in Owner.Components.OfType<IEntityServiceInstaller>().ToArray())
            installer.InstallServices(Entity, Services);
        foreach (IEntityInjectable injectable in Owner.FindAllInChildren<IEntityInjectable>(includeInactive: true))
            injectable.Inject(this);
    }
}
