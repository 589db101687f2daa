using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.StaticData;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers.Agents;
using Forecourt.Game.Customers.Characters;
using Forecourt.Game.Customers.Interaction;
using Forecourt.Game.Customers.Spawning;
using Forecourt.Game.Customers.States;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.Prices;
using Forecourt.Game.Dealership.SaleLots;

namespace Forecourt.Game.Customers.Visits;

/// <summary>A seller who waits beside a car at the market, or a buyer who walks in, makes an offer and leaves.</summary>
public sealed class CustomerAgent : StatefulAgent<CustomerAgent, CustomerStateType>
{
    private CustomerInteraction _interaction = null!;
    private CustomerPricePopup _pricePopup = null!;
    private AISaleBuyerSpawner? _saleBuyerSpawner;

    public CustomerType Type { get; private set; }
    public CustomerData Data { get; private set; } = new();
    public VirtualCamera? SaleBuyerCamera { get; private set; }
    public SceneObject? SaleBuyerSpawnPoint { get; private set; }
    public SceneObject? SaleBuyerApproachPoint { get; private set; }
    public CustomerAnimationController? CustomerAnimation => Animation as CustomerAnimationController;

    /// <summary>The exit route that it is leaving by.</summary>
    public SceneObject[]? Path { get; internal set; }

    public void Initialize(CustomerData? data, CustomerType type) => (Data, Type) = (data ?? new(), type);

    public void SetInitialState() =>
        ChangeState(Type == CustomerType.Buyer ? CustomerStateType.GoingDealership : CustomerStateType.SellingCar);

    /// <summary>Stands a seller beside its car, under its asking price.</summary>
    public void SetSaleInteractionVehicle(NPCCarSellerSetup npcCarSellerSetup)
    {
        Owner.SetPose(npcCarSellerSetup.SellerSpawnPoint.Position, npcCarSellerSetup.SellerSpawnPoint.Rotation);
        _interaction.SetupInteractionForSale(npcCarSellerSetup);
        if (_interaction.CarBuyingFlowController is { } purchase)
            ShowOffer(purchase.GetNegotiationSnapshot().SellerAskingPrice);
    }

    /// <summary>Tells a buyer which lot has called it in.</summary>
    public void SetBuyInteractionVehicle(AISaleBuyerSpawner aiSaleBuyerSpawner)
    {
        _saleBuyerSpawner = aiSaleBuyerSpawner;
        SaleBuyerCamera = aiSaleBuyerSpawner.CurrentSaleCamera;
        SaleBuyerSpawnPoint = aiSaleBuyerSpawner.SpawnPoint;
        SaleBuyerApproachPoint = aiSaleBuyerSpawner.ApproachPoint;
    }

    /// <summary>Makes the buyer's offer for the lot's car.</summary>
    public void ActivateSelling()
    {
        if (_saleBuyerSpawner is null)
            return;

        _interaction.SetupInteractionForBuy(_saleBuyerSpawner);
        if (_interaction is not { TargetVehicle: { } car, CarSellingFlowController: { } sale })
            return;

        var model = StaticDataRegistry.Get<VehicleStaticDataSO>(car.Entity.DefinitionId)!;
        int offer = BuyerOffer.Draw(model, sale.GetNegotiationSnapshot(), ServiceLocator.Get<IVehiclePriceManager>());
        sale.SetBuyerOffer(offer);
        ShowOffer(offer);
    }

    public void ShowOffer(int price) =>
        _pricePopup.PopUp(price, isBuyer: Type == CustomerType.Buyer, car: _interaction.TargetVehicle?.Owner);

    public void HideOffer(bool instant) => _pricePopup.PopDown(instant);

    public void EnableInteraction(bool status) => _interaction.SetCollider = status;

    public void SetInteractionType(CustomerAIInteractionType type) => _interaction.SetingInteractionType = type;

    /// <summary>Takes its price down, at once or with the animation, and can no longer be spoken to.</summary>
    public void EndDealing(bool instant)
    {
        SetInteractionType(CustomerAIInteractionType.None);
        EnableInteraction(false);
        HideOffer(instant);
    }

    public void PlayPositiveNegotiation() => CustomerAnimation?.TriggerPositiveNegotiation();

    public void PlayNegativeNegotiation() => CustomerAnimation?.TriggerNegativeNegotiation();

    /// <summary>Frees the lot for its next buyer, and goes back to the pool.</summary>
    internal void EndVisit()
    {
        _saleBuyerSpawner.OrNull()?.ClearCustomerIfPresent(this);
        ServiceLocator.Get<ICustomerSpawner>().ReturnCustomer(this);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _interaction = Owner.FindInChildren<CustomerInteraction>()!;
        _pricePopup = Owner.FindInChildren<CustomerPricePopup>()!;
        _interaction.CustomerAgent = this;
    }

    protected override void OnActivate() => AIEventBus.Publish(new CustomerEnteredEvent(this));
}
