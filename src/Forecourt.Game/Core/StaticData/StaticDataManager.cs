namespace Forecourt.Game.Core.StaticData;

/// <summary>Fills the <see cref="StaticDataRegistry"/> from its sources when it wakes.</summary>
public sealed class StaticDataManager : Component
{
    public required IReadOnlyList<StaticDataSource> Sources { get; init; }

    protected override void OnWake()
    {
        var dataSet = new StaticDataSet();
        foreach (StaticDataSource source in Sources)
            source.Register(dataSet);
        StaticDataRegistry.Initialize(dataSet);
    }
}
