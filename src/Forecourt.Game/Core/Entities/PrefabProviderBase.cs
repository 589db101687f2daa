namespace Forecourt.Game.Core.Entities;

public interface IEntityPrefabProvider
{
    Template<SceneObject>? ResolvePrefab(string definitionId);
}

/// <summary>Finds the template that a definition's objects are built from.</summary>
public abstract class PrefabProviderBase : Component, IEntityPrefabProvider
{
    public abstract Template<SceneObject>? ResolvePrefab(string definitionId);
}
