using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.MiniGames;

/// <summary>A mechanic's job. The tyre jobs are in the order of <see cref="TyrePosition"/>.</summary>
public enum MiniGameType
{
    EngineReplacement,
    FuelChange,
    AirFilterReplacement,
    PlugReplacement,
    TyreReplacementFL,
    TyreReplacementFR,
    TyreReplacementRL,
    TyreReplacementRR,
}

public static class MiniGameTypes
{
    extension(MiniGameType type)
    {
        /// <summary>The others are played under the bonnet.</summary>
        public bool IsTyreType => type >= MiniGameType.TyreReplacementFL;
    }
}
