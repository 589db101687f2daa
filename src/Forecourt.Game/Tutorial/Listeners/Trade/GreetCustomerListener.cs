using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Customers.Bargaining;
using Forecourt.Game.Customers.Interaction;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Tutorial.Instructions;
using Forecourt.Game.Tutorial.Rendering;

namespace Forecourt.Game.Tutorial.Listeners.Trade;

/// <summary>Leads the player to the first buyer, who does not exist yet when the flow is authored.</summary>
public sealed class GreetCustomerListener : TutorialListener
{
    private const string ArrowId = "greet_customer_arrow", NavId = "greet_customer_nav", CamId = "greet_customer_cam";
    private const float FocusSeconds = 0.5f;

    private bool _stepActive;
    private bool _completed;
    private SceneObject? _pendingBuyer;
    private SceneObject? _focusPoint;
    private SceneObject? _buyer;
    private CustomerPricePopup? _bubble;

    /// <summary>From the buyer's feet.</summary>
    public Vector3 ArrowOffset { get; init; } = new(0, 2.5f, 0);

    /// <summary>
    /// Nearer than this, the arrow and the bubble both come down from under the bars at the top, and the arrow lay across
    /// the offer: there the bubble marks the buyer well enough, and the arrow gives way to it.
    /// </summary>
    public float ArrowGivesWayWithin { get; init; } = 6.5f;
    public float CameraFocusHeight { get; init; } = 1.4f;
    public GameEventId? CustomerHoverEvent { get; init; }
    public GameEventId? GreetCustomerCompleteEvent { get; init; }

    protected override void Listen()
    {
        CustomerInteraction.OnBuyerSetupForInteraction += OnBuyerReady;
        CustomerInteraction.OnDealershipCustomerHovered += OnBuyerHovered;
        SellingPanel.OnPanelOpened += OnSellingPanelOpened;
        FTUEBootstrap.OnProgressChanged += LeaveStep;
    }

    protected override void StopListening()
    {
        CustomerInteraction.OnBuyerSetupForInteraction -= OnBuyerReady;
        CustomerInteraction.OnDealershipCustomerHovered -= OnBuyerHovered;
        SellingPanel.OnPanelOpened -= OnSellingPanelOpened;
        FTUEBootstrap.OnProgressChanged -= LeaveStep;
        HideVisuals();
    }

    protected override void OnLateUpdate()
    {
        if (_focusPoint is null || !_buyer.Exists() || Camera.Main is not { } camera)
            return;

        bool near = Vector3.Distance(camera.Owner.Position, _buyer.Position) < ArrowGivesWayWithin;
        ServiceLocator.Find<IFTUEWorldRenderer>()?.SetArrowVisible(ArrowId, !(near && _bubble is { IsShowing: true }));
    }

    protected override bool HasHappened(GameEventId awaited) => awaited == GreetCustomerCompleteEvent && _completed;

    protected override void OnStepEntered()
    {
        _stepActive = true;
        if (_pendingBuyer.Exists() && !_completed)
            ShowVisuals(_pendingBuyer);
        _pendingBuyer = null;
    }

    private void OnBuyerReady(SceneObject buyer)
    {
        if (_completed)
            return;

        if (_stepActive)
            ShowVisuals(buyer);
        else
            _pendingBuyer = buyer;
    }

    private void OnBuyerHovered(bool isHovering)
    {
        if (_stepActive && !_completed)
            CustomerHoverEvent.Publish(isHovering);
    }

    private void OnSellingPanelOpened()
    {
        if (_completed)
            return;

        _completed = true;
        LeaveStep();
        GreetCustomerCompleteEvent.Publish();
    }

    // Also when the step ends without a greeting, or the next car's buyer would be pointed out.
    private void LeaveStep()
    {
        _stepActive = false;
        HideVisuals();
    }

    private void ShowVisuals(SceneObject buyer)
    {
        if (_focusPoint is not null)
            return;

        // The arrow and the pointer at the edge of the screen go by the buyer's chest: by the feet, the pointer stood on
        // the buyer whenever the feet were out of the view or behind the car beside them.
        _focusPoint = buyer.AddChild("CamFocusPoint", Vector3.Up * CameraFocusHeight);
        IFTUEWorldRenderer? world = ServiceLocator.Find<IFTUEWorldRenderer>();
        Vector3 overChest = ArrowOffset - Vector3.Up * CameraFocusHeight;
        world?.Show(new WorldArrowInstruction(ArrowId, _focusPoint, overChest, FollowTarget: true, Scale: 1));
        world?.Show(new NavigationPathInstruction(NavId, buyer));
        (_buyer, _bubble) = (buyer, buyer.FindInParents<CustomerAgent>()?.Owner.FindInChildren<CustomerPricePopup>());

        // From afar a buyer's offer keeps a size that reads across the yard, and would reach up into the arrow.
        _bubble?.ShrinksFreely = true;
        ServiceLocator.Find<IFTUECameraRenderer>()?.Show(new CameraFocusInstruction(CamId, _focusPoint, FocusSeconds));
    }

    private void HideVisuals()
    {
        if (_focusPoint is null)
            return;

        ServiceLocator.Find<IFTUEWorldRenderer>()?.Hide(ArrowId);
        ServiceLocator.Find<IFTUEWorldRenderer>()?.Hide(NavId);
        ServiceLocator.Find<IFTUECameraRenderer>()?.Hide(CamId);
        _focusPoint.OrNull()?.Destroy();
        if (_bubble.Exists())
            _bubble.ShrinksFreely = false;

        (_focusPoint, _buyer, _bubble) = (null, null, null);
    }
}
