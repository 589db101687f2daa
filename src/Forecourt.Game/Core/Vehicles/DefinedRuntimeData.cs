using Forecourt.Game.Core.Entities;

namespace Forecourt.Game.Core.Vehicles;

/// <summary>A part that can say where it came from. Only the vehicle save fills this in: a car's ids are on its entity.</summary>
public abstract class DefinedRuntimeData : IRuntimeData
{
    public int Id { get; set; }
    public string? DefinitionId { get; set; }
    public string? DefinitionVersion { get; set; }
    public string? DefinitionChecksum { get; set; }
    public string? DefinitionVariation { get; set; }
}
