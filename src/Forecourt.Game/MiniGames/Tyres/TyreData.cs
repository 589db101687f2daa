using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.MiniGames.Tyres;

/// <summary>In the order of <see cref="TyrePosition"/>.</summary>
public enum TyrePoint { FL, FR, RL, RR }

/// <summary>The car's own parts at one corner, and where the jack goes there.</summary>
public sealed class TyreData : Component
{
    public required TyrePoint Point { get; init; }
    public required SceneObject TyreMain { get; init; }
    public required SceneObject Suspension { get; init; }
    public required SceneObject Brake { get; init; }
    public required SceneObject JackSpawnPoint { get; init; }
    public required SceneObject JackMovePoint { get; init; }
}
