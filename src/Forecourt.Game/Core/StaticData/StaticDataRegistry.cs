namespace Forecourt.Game.Core.StaticData;

/// <summary>Where definitions are looked up. It is filled while the scene wakes, so read it from the start step on.</summary>
public static class StaticDataRegistry
{
    private static IStaticDataSet? _dataSet;

    private static IStaticDataSet DataSet => _dataSet ?? throw new InvalidOperationException("No static data is installed.");

    public static void Initialize(IStaticDataSet dataSet) => _dataSet = dataSet;

    public static T? Get<T>(string id) where T : class, IStaticData => DataSet.Get<T>(id);

    public static IEnumerable<T> GetAll<T>() where T : class, IStaticData => DataSet.GetAll<T>();
}
