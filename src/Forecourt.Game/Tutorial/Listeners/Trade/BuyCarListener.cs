using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Customers.Bargaining;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Game.Tutorial.Listeners.Trade;

/// <summary>Makes the first purchase succeed, but only once the player has tried the slider.</summary>
public sealed class BuyCarListener : TutorialListener
{
    private bool _panelActive;
    private bool _sliderMoved;
    private bool _completed;

    public GameEventId? SliderMovedEvent { get; init; }
    public GameEventId? BuyClickedEvent { get; init; }
    public string FlowId { get; init; } = FTUEFlowDefinition.GameFlowId;
    public string StepId { get; init; } = "buy_car_from_market";

    protected override void Listen()
    {
        BuyingPanel.OnPanelOpened += OnPanelOpened;
        BuyingPanel.OnSliderMoved += OnSliderMoved;
        BuyingPanel.OnBuyClicked += OnBuyClicked;
    }

    protected override void StopListening()
    {
        BuyingPanel.OnPanelOpened -= OnPanelOpened;
        BuyingPanel.OnSliderMoved -= OnSliderMoved;
        BuyingPanel.OnBuyClicked -= OnBuyClicked;
    }

    // A quick player haggles before the step has begun to listen.
    protected override bool HasHappened(GameEventId awaited) => awaited == SliderMovedEvent && _sliderMoved;

    private void OnPanelOpened()
    {
        _completed |= FTUEBootstrap.Instance?.IsStepComplete(FlowId, StepId) == true;
        if (_completed)
            return;

        // A player who comes back to the card is already being pointed at the button, so it is not locked again.
        _panelActive = BuyingPanel.FtueForceSuccess = true;
        ServiceLocator.Find<IBuyingPanel>()?.SetBuyButtonInteractable(_sliderMoved);
    }

    private void OnSliderMoved(int offer)
    {
        if (!_panelActive)
            return;

        ServiceLocator.Find<IBuyingPanel>()?.SetBuyButtonInteractable(true);
        if (_sliderMoved)
            return;

        _sliderMoved = true;
        SliderMovedEvent.Publish();
    }

    private void OnBuyClicked()
    {
        if (!_panelActive || _completed)
            return;

        (_panelActive, _completed) = (false, true);
        BuyClickedEvent.Publish();
    }
}
