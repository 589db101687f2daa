using Forecourt.Game.Core.Entities;

namespace Forecourt.Game.Dealership.Compositions;

/// <summary>The starting values of one part of a car.</summary>
public interface IRuntimeDataTemplate
{
    /// <summary>A new part, shared with no other car.</summary>
    IRuntimeData CreateRuntimeData();
}

/// <summary>The templates that make up one kind of car: as a rule one each for the vehicle, the engine and the tyres.</summary>
public sealed class VehicleCompositionSO : DataAsset
{
    public required IReadOnlyList<DataAsset> RuntimeDataTemplates { get; init; }

    public IReadOnlyList<IRuntimeData> BuildRuntimeData()
    {
        List<IRuntimeData> parts = new(RuntimeDataTemplates.Count);
        foreach (DataAsset asset in RuntimeDataTemplates)
        {
            if (asset is not IRuntimeDataTemplate template)
                Log.Error($"[VehicleCompositionSO] Template {asset.Id} does not implement IRuntimeDataTemplate");
            else if (template.CreateRuntimeData() is not { } part)
                Log.Error($"[VehicleCompositionSO] Template {asset.Id} returned null runtime data");
            else
                parts.Add(part);
        }

        return parts;
    }

    protected override void Validate()
    {
        foreach (DataAsset asset in RuntimeDataTemplates)
            Require(asset is IRuntimeDataTemplate, "runtimeDataTemplates", $"lists '{asset.Id}', which is no template");
    }
}
