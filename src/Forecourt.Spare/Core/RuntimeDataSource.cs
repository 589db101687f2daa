/*
 * Fills Data with a part of an entity, here by reading JSON. After LoadData returns, a local
 * source has a usable object in Data, whether or not the file could be read. Init and SaveData
 * throw, so callers holding the base type must not expect every source to support them. The sealed
 * classes at the end only fix the type that is read.
 */
using System.Text.Json;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Spare.Core;

/// <summary>Somewhere that a part of an entity can be loaded from. The game's cars use the vehicle save instead.</summary>
public abstract class RuntimeDataSource : DataAsset
{
    public abstract void Init();

    public abstract void LoadData();

    public abstract void SaveData();
}

public abstract class RuntimeDataSource<T> : RuntimeDataSource where T : class
{
    public T? Data { get; set; }
}

/// <summary>Reads a part from a JSON file in the data folder. It can do nothing else.</summary>
public abstract class LocalRuntimeDataSource<T> : RuntimeDataSource<T> where T : class, new()
{
    /// <summary>
    /// The serializer passes over public fields unless told otherwise.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public required string FilePath { get; init; }
    public bool ShowDebugLogs { get; init; }

    public string FullPath => field ??= $"{App.DataFolder}/{FilePath}";

    public override void Init() => throw OnlyLoads();

    public override void SaveData() => throw OnlyLoads();

    public override void LoadData()
    {
        // Bad JSON and disk failures are logged and survived; other exceptions go on to the
        // caller.
        try
        {
            if (File.Exists(FullPath))
            {
                Data = JsonSerializer.Deserialize<T>(File.ReadAllText(FullPath), Options);
                ShowLog($"Data Loaded <{Data}>; from path: <{FullPath}>");
            }
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsDiskFailure(exception))
        {
            Log.Error($"{Id} :: Load Data Failed: Exception:{exception}");
        }

        // Covers a missing file, a failed read and a file that holds just null. After a failed
        // reload the earlier Data is kept.
        Data ??= new T();
    }

    private NotSupportedException OnlyLoads() => new($"{GetType().Name} only loads.");

    private void ShowLog(string message)
    {
        if (ShowDebugLogs)
            Log.Info($"{Id} : {message}");
    }
}

public sealed class VehicleRuntimeDataSource : LocalRuntimeDataSource<VehicleRuntimeData>;

public sealed class EngineRuntimeDataSource : LocalRuntimeDataSource<EngineRuntimeData>;

public sealed class TyreRuntimeDataSource : LocalRuntimeDataSource<TyresRuntimeData>;
