/*
 * Turns the dealership's opening into a tutorial event, with a cut-scene before it if one is set.
 * A status change plays the scene, whose callback is Publish; Publish opens the gates, raises the
 * event and shows the toast. A step that subscribes when the dealership is already open gets the
 * event through Replay, without the scene.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Dealership.Gates;
using Forecourt.Game.Dealership.Opening;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Game.Tutorial.Listeners.Premises;

/// <summary>Plays the cut-scene at the first opening, and then tells the tutorial that the dealership is open.</summary>
public sealed class OpenDealershipListener : Component
{
    private IDealershipManager? _dealershipManager;
    private bool _published;

    public GameEventId? DealershipOpenedEvent { get; set; }
    public StoreOpeningCutscene? Cutscene { get => field.OrNull(); init; }

    // It must hear of the opening before the buyer spawners do, or the cut-scene could not hold their buyers back.
    protected override int StartOrder => StartOrders.Unlocks;

    protected override void OnStart()
    {
        _dealershipManager = ServiceLocator.Find<IDealershipManager>();
        _dealershipManager?.OnDealershipStatusChanged += OnStatusChanged;
        FTUEStep.OnCompletionSubscribed += Replay;
    }

    protected override void OnDestroy()
    {
        _dealershipManager?.OnDealershipStatusChanged -= OnStatusChanged;
        FTUEStep.OnCompletionSubscribed -= Replay;
    }

    private void OnStatusChanged(bool isOpen)
    {
        if (!isOpen || _published)
            return;

        // Set before the scene starts, so that closing and reopening during it cannot start a
        // second one.
        _published = true;
        if (Cutscene is null)
            Publish();
        else
            Cutscene.Play(Publish);
    }

    private void Replay(string stepId, GameEventId eventId)
    {
        if (eventId != DealershipOpenedEvent || _dealershipManager is not { IsOpen: true })
            return;

        // Marks the opening as dealt with, so a later close and reopen does not bring up the
        // cut-scene.
        _published = true;
        Publish();
    }

    private void Publish()
    {
        if (DealershipOpenedEvent is null)
            return;

        // Asked again because the cut-scene's callback comes later, and the dealership may have
        // closed meanwhile.
        if (_dealershipManager is { IsOpen: true })
            Scene.FindAll<DealershipGateController>().OpenAll();
        DealershipOpenedEvent.Publish();

        TutorialToast.Hold("Shop is now open for Customers.");
    }
}
