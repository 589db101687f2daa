using System.Diagnostics.CodeAnalysis;

namespace Forecourt.Game.Core.Entities;

/// <summary>One part of an entity's changing state.</summary>
public interface IRuntimeData;

/// <summary>A thing in the world as data: its ids and one part of each class, shared with every reader.</summary>
public sealed class RuntimeEntity(int runtimeId, string definitionId)
{
    private readonly Dictionary<Type, IRuntimeData> _runtimeData = [];

    public int RuntimeId => runtimeId;
    public string DefinitionId => definitionId;

    /// <summary>Replaces a part of the same class.</summary>
    public void Add(IRuntimeData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _runtimeData[data.GetType()] = data;
    }

    public T Get<T>() where T : class, IRuntimeData => (T)_runtimeData[typeof(T)];

    public T? Find<T>() where T : class, IRuntimeData => _runtimeData.GetValueOrDefault(typeof(T)) as T;

    public bool TryGet<T>([NotNullWhen(true)] out T? data) where T : class, IRuntimeData => (data = Find<T>()) is not null;
}
