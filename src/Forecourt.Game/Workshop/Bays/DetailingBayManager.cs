using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Workshop.Bays;

public interface IDetailingBayManager;

/// <summary>Gives every detailing bay below it its tools, also the bays that have yet to be bought.</summary>
public sealed class DetailingBayManager : Component, IDetailingBayManager
{
    private List<IDetailingBayHandler> _bays = [];

    public required DetailingToolData DetailingToolData { get; init; }

    protected override int StartOrder => StartOrders.Bays;

    protected override void OnWake()
    {
        ServiceLocator.Register<IDetailingBayManager>(this);
        _bays = Owner.FindAllInChildren<IDetailingBayHandler>(includeInactive: true);
    }

    protected override void OnStart()
    {
        foreach (IDetailingBayHandler bay in _bays)
            bay.Initialize(DetailingToolData);
    }
}
