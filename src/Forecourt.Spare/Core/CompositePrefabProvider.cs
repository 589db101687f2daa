using Forecourt.Game.Core.Entities;

namespace Forecourt.Spare.Core;

/// <summary>Asks several providers in turn, and takes the first template that one of them has.</summary>
public sealed class CompositePrefabProvider : PrefabProviderBase
{
    public required IReadOnlyList<PrefabProviderBase?> Providers { get; init; }

    public override Template<SceneObject>? ResolvePrefab(string definitionId) => Providers
        .Select(provider => provider.OrNull()?.ResolvePrefab(definitionId))
        .FirstOrDefault(static template => template is not null);
}
