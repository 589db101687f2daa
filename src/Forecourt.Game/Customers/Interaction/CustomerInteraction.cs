/*
 * Lets the player start haggling with a customer who either sells a car or buys one. Setup for one
 * side or the other stores the car, the camera and the deal callback, then builds that side's flow
 * controller if there is a car and SetingInteractionType matches, so the type has to be set
 * beforehand. Hovering raises an event and shows a prompt; interacting raises the camera's
 * priority and opens the panel with the flow built at setup. Both kinds of flow report through one
 * shared signal.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers.Bargaining;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Deals;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.Dealership.VehicleServices;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Tutorial.Anchors;

namespace Forecourt.Game.Customers.Interaction;

/// <summary>What the customer wants of the player: to sell a car, or to buy one.</summary>
public enum CustomerAIInteractionType { None, Talking, Negotiation, Selling, Buying }

/// <summary>The point on a customer that the player uses to start haggling.</summary>
public sealed class CustomerInteraction : BaseInteractive
{
    private const string BuyerAnchor = "ftue_customer";

    /// <summary>
    /// The flows receive this object when they are built, so Prepare swaps its listeners and keeps
    /// the object.
    /// </summary>
    private readonly Signal _onTransectionComplete = new();
    private Action? _onTransectionCompleteCallback;
    private VirtualCamera? _camera;

    public static event Action? OnMarketSellerHovered;

    /// <summary>True as the aim comes onto a buyer, false as it leaves.</summary>
    public static event Action<bool>? OnDealershipCustomerHovered;

    /// <summary>
    /// Raised before the car is stored, so a listener cannot count on TargetVehicle being the new
    /// car yet.
    /// </summary>
    public static event Action<SceneObject>? OnBuyerSetupForInteraction;

    public CustomerAgent CustomerAgent { get; set; } = null!;
    public CustomerAIInteractionType SetingInteractionType { get; set; }
    public bool SetCollider { set => Owner.Get<Collider>().Enabled = value; }

    /// <summary>The car being haggled over.</summary>
    public EntityBinder? TargetVehicle { get => field.OrNull(); private set; }

    /// <summary>A flow lasts for the whole visit, so attempts and boosts outlive the closing of the card.</summary>
    public CarBuyingFlowController? CarBuyingFlowController { get; private set; }

    public CarSellingFlowController? CarSellingFlowController { get; private set; }

    private bool IsSeller => SetingInteractionType == CustomerAIInteractionType.Selling;
    private bool IsBuyer => SetingInteractionType == CustomerAIInteractionType.Buying;
    private bool HasCar => CanInteract && TargetVehicle is not null;

    private static PlayerWallet Wallet => ServiceLocator.Get<PlayerWallet>();

    /// <summary>
    /// Given no car, this clears CanInteract and logs, but leaves the former TargetVehicle in
    /// place. Test HasCar, which asks for both, before using the car.
    /// </summary>
    public void SetTargetVehicle(EntityBinder? binder)
    {
        CanInteract = binder.Exists();
        if (CanInteract)
            TargetVehicle = binder;
        else
            Log.Error("[AIInteraction] Binder is null");
    }

    public void SetupInteractionForSale(NPCCarSellerSetup setup)
    {
        // Has to come first: the flow below takes its services from the car stored here, and
        // Prepare also clears the flows of an earlier setup.
        Prepare(setup.SpawnedBinder, setup.SaleCamera, setup.TransectionCompleteCallback);
        if (HasCar && IsSeller)
        {
            CarBuyingFlowController = new(
                Service<ICarBuyService>(), Service<INegotiationService>(), Wallet, _onTransectionComplete, ResetCamera);
        }
    }

    public void SetupInteractionForBuy(AISaleBuyerSpawner spawner)
    {
        WorldAnchorRegistry.Register(BuyerAnchor, Owner);
        OnBuyerSetupForInteraction?.Invoke(Owner);
        Prepare(spawner.CurrentBinder, CustomerAgent.SaleBuyerCamera, spawner.CustomerTransectionCompleteCallback);
        // Kept apart from the signal: OpenSellingFlow hands this callback to the selling panel,
        // while the signal carries the spawner's own callback.
        _onTransectionCompleteCallback = spawner.VehicleSaleParkingTrigger.VehicleSoldComplete;
        if (HasCar && IsBuyer)
        {
            CarSellingFlowController = new(
                Service<ICarSaleService>(), Service<INegotiationService>(), Wallet, _onTransectionComplete, ResetCamera);
        }
    }

    public override void OnHoverEnter()
    {
        if (!HasCar || !(IsBuyer || IsSeller))
            return;
        if (IsBuyer)
            OnDealershipCustomerHovered?.Invoke(true);
        else
            OnMarketSellerHovered?.Invoke();

        // The prompt speaks from the player's side, so a customer who buys gives the player a car
        // to sell.
        ShowOffer(IsBuyer ? "Interact to Sell Car" : "Interact to Buy Car");
    }

    public override void OnHoverExit()
    {
        // Unlike OnHoverEnter, this asks for no car, so a buyer whose car has gone in the meantime
        // still sends the false that ends the hover.
        base.OnHoverExit();
        if (IsBuyer)
            OnDealershipCustomerHovered?.Invoke(false);
    }

    public override void OnInteract()
    {
        if (!HasCar)
            return;
        if (IsBuyer)
            OpenSellingFlow();
        else if (IsSeller)
            OpenBuyingFlow();
        RefreshInteraction();
    }

    public void OpenBuyingFlow()
    {
        _camera.OrNull()?.Priority = CameraPriorities.Haggling;
        if (TargetVehicle is { } car)
            WorldAnchorRegistry.Register(CarAnchors.Market, car.Owner);
        ServiceLocator.Get<IBuyingPanel>().InitializeAndOpen(CarBuyingFlowController, CustomerAgent);
    }

    public void OpenSellingFlow()
    {
        _camera.OrNull()?.Priority = CameraPriorities.Haggling;
        ServiceLocator.Get<ISellingPanel>()
            .InitializeAndOpen(CarSellingFlowController, CustomerAgent, _onTransectionCompleteCallback);
    }

    /// <summary>
    /// Both flows get this method at construction, so they can give the view back without knowing
    /// the camera. It does nothing when setup supplied no camera.
    /// </summary>
    public void ResetCamera() => _camera.OrNull()?.Priority = CameraPriorities.Off;

    // A buyer called in at another lot since has taken the anchor over, and keeps it.
    protected override void OnDisable()
    {
        if (IsBuyer && WorldAnchorRegistry.Resolve(BuyerAnchor) == Owner)
            WorldAnchorRegistry.Unregister(BuyerAnchor);
    }

    private void Prepare(EntityBinder? car, VirtualCamera? camera, Action onDeal)
    {
        (_camera, CarBuyingFlowController, CarSellingFlowController) = (camera, null, null);
        SetTargetVehicle(car);
        // Without this, a customer set up twice would also run the first setup's callback on the
        // next deal.
        _onTransectionComplete.RemoveListeners();
        _onTransectionComplete.AddListener(onDeal);
    }

    /// <summary>
    /// Looks in the car's own services, not in the ServiceLocator. Call it only once HasCar is
    /// known to be true, because TargetVehicle is not checked here.
    /// </summary>
    private T Service<T>() where T : class, IEntityService => TargetVehicle!.Services.Get<T>();
}
