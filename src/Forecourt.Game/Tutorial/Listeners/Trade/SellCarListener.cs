/*
 * Keeps the sell button off from the step's entry until the slider first moves, and publishes one
 * event for the first move and one for the first click on sell. OnStepEntered sets the flags anew
 * and turns on the panel's forced success, so both events can be published again on a later entry.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Customers.Bargaining;

namespace Forecourt.Game.Tutorial.Listeners.Trade;

/// <summary>Makes the first sale succeed, but only once the player has tried the slider.</summary>
public sealed class SellCarListener : TutorialListener
{
    private bool _stepActive;
    private bool _sliderMoved;
    private bool _completed;

    public GameEventId? SliderMovedEvent { get; init; }
    public GameEventId? SellClickedEvent { get; init; }

    protected override void Listen()
    {
        SellingPanel.OnSliderMoved += OnSliderMoved;
        SellingPanel.OnSellClicked += OnSellClicked;
    }

    protected override void StopListening()
    {
        SellingPanel.OnSliderMoved -= OnSliderMoved;
        SellingPanel.OnSellClicked -= OnSellClicked;
    }

    // The slider can be moved between the step's entry and its first instruction.
    protected override bool HasHappened(GameEventId awaited) => awaited == SliderMovedEvent && _sliderMoved;

    protected override void OnStepEntered()
    {
        (_stepActive, _sliderMoved, _completed, SellingPanel.FtueForceSuccess) = (true, false, false, true);
        ServiceLocator.Find<ISellingPanel>()?.SetSellButtonInteractable(false);
    }

    private void OnSliderMoved(int offer)
    {
        // Moves made before the first step entry neither enable the button nor count as the
        // player's try.
        if (!_stepActive)
            return;

        // The button is enabled on each move, ahead of the check that keeps the event to the first
        // one.
        ServiceLocator.Find<ISellingPanel>()?.SetSellButtonInteractable(true);
        if (_sliderMoved)
            return;

        _sliderMoved = true;
        SliderMovedEvent.Publish();
    }

    private void OnSellClicked()
    {
        if (_completed)
            return;

        _completed = true;
        SellClickedEvent.Publish();
    }
}
