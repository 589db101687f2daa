/*
 * Stores definitions under the pair of runtime class and id, so two classes may use the same id,
 * while a repeat within one class throws.
 */
namespace Forecourt.Game.Core.StaticData;

public interface IStaticDataSet
{
    void Add(IStaticData data);

    T? Get<T>(string id) where T : class, IStaticData;

    IEnumerable<T> GetAll<T>() where T : class, IStaticData;
}

/// <summary>Definitions by their exact class and id, in the order in which they were added.</summary>
public sealed class StaticDataSet : IStaticDataSet
{
    private readonly OrderedDictionary<(Type Class, string Id), IStaticData> _data = [];

    public void Add(IStaticData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!_data.TryAdd((data.GetType(), data.Id), data))
            throw new InvalidOperationException($"Duplicate static data detected: {data.GetType().Name} with Id '{data.Id}'");
    }

    /// <summary>
    /// The match is on the exact class: asking by a base class or interface gives null, even when a
    /// derived definition has that id.
    /// </summary>
    public T? Get<T>(string id) where T : class, IStaticData => _data.GetValueOrDefault((typeof(T), id)) as T;

    public IEnumerable<T> GetAll<T>() where T : class, IStaticData =>
        _data.Values.Where(static data => data.GetType() == typeof(T)).Cast<T>();
}
