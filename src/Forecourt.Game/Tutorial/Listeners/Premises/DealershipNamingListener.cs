using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Dealership.Naming;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Game.Tutorial.Listeners.Premises;

/// <summary>Opens the naming panel when its step begins, and waits for a name.</summary>
public sealed class DealershipNamingListener : TutorialListener, IFTUECheatSkippable
{
    private IDealershipNameHandler? _handler;

    public GameEventId? NameConfirmedEvent { get; init; }
    public string FTUEStepId => "dealership_naming";

    public void OnFTUEStepCheatSkipped()
    {
        StopListening();
        ServiceLocator.Find<IDealershipNameHandler>()?.ForceClose();
    }

    protected override void StopListening()
    {
        _handler?.OnNameConfirmed -= OnNameConfirmed;
        _handler = null;
    }

    protected override void OnStepEntered()
    {
        StopListening();
        _handler = ServiceLocator.Find<IDealershipNameHandler>();
        _handler?.OnNameConfirmed += OnNameConfirmed;
        _handler?.InitializeAndOpen();

        // The toast of the step before would lie over the panel's heading.
        TutorialToast.Dismiss();
    }

    private void OnNameConfirmed()
    {
        StopListening();
        NameConfirmedEvent.Publish();
    }
}
