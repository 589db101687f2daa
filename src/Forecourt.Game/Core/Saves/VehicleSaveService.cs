/*
 * Edits the vehicle model of its save base, where cars are matched by runtime id and sold models
 * by definition id. Changes only mark the model dirty; VehicleSaveController refreshes the
 * snapshots through TrackEntity and then flushes.
 */
namespace Forecourt.Game.Core.Saves;

/// <summary>Owns the vehicle save.</summary>
public sealed class VehicleSaveService() : SaveService<VehiclesSaveModel>(FileName, PrefsKey)
{
    public const string FileName = "vehicles.dat";
    public const string PrefsKey = "vehicles_backup";

    protected override string EncryptionPassword => Settings.Read<SaveSettings>().VehicleSavePassword;

    /// <summary>Takes the place of the car's earlier snapshot, if it has one.</summary>
    public void TrackEntity(VehicleSaveSnapshot snapshot)
    {
        // A car not yet held gives -1 and is added; replacing the entry otherwise avoids two cars
        // with one id, which loading refuses.
        int index = Model.Vehicles.FindIndex(held => held.RuntimeId == snapshot.RuntimeId);
        if (index < 0)
            Model.Vehicles.Add(snapshot);
        else
            Model.Vehicles[index] = snapshot;
        MarkDirty();
    }

    public void UntrackEntity(int runtimeId)
    {
        Model.Vehicles.RemoveAll(snapshot => snapshot.RuntimeId == runtimeId);
        MarkDirty();
    }

    public bool IsSoldDefinition(string? definitionId) =>
        !string.IsNullOrEmpty(definitionId) && Model.SoldDefinitionIds.Contains(definitionId);

    public void MarkSoldDefinition(string? definitionId)
    {
        if (string.IsNullOrEmpty(definitionId) || IsSoldDefinition(definitionId))
            return;

        Model.SoldDefinitionIds.Add(definitionId);
        MarkDirty();
    }

    public void ClearSoldDefinition(string? definitionId)
    {
        if (string.IsNullOrEmpty(definitionId))
            return;

        Model.SoldDefinitionIds.Remove(definitionId);
        MarkDirty();
    }

    public int AllocateRuntimeId()
    {
        MarkDirty();
        // Returns the counter and then raises it: at 1 it hands out 1 and leaves 2. Loading
        // demands that every car's id is below the saved counter.
        return Model.NextRuntimeId++;
    }
}
