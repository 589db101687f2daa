/*
 * Keeps the market's slots stocked with cars and their sellers. At the start it puts out a mixed
 * stock or, until the tutorial's first purchase is complete, a starter car. Refresh asks MarketMix
 * which models are missing, and SpawnSellerAt sets each one up in an empty slot with a provider
 * for its car. A sale comes back through ClearSlot, which empties the slot and starts a routine
 * that waits until the player is away and then calls Refresh. All of this works on the Slot
 * objects, which hold each place's seller, model and pending refill.
 */
using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.StaticData;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Game.Dealership.Market;

public interface ICarMarketHandler
{
    /// <summary>For a slot whose car was bought: it is refilled later.</summary>
    void ClearSlot(NPCCarSellerSetup seller);

    /// <summary>Empties every slot at once, and refills none.</summary>
    void Clear();

    /// <summary>Fills the empty slots with the classes that are missing.</summary>
    void Refresh();
}

/// <summary>Stocks the car market, and restocks it while the player is away.</summary>
public sealed partial class CarMarketHandler : Component, ICarMarketHandler
{
    private const string FirstPurchaseStep = "buy_car_from_market";

    // Long enough for the seller to leave first.
    private const float SoldSlotLingers = 4;
    private const float PlayerCheckSeconds = 1;
    private const float RetrySeconds = 5;

    // The tutorial teaches the mechanic's bay on this car.
    private static readonly CarRepairCondition StarterCondition = new(Clean: 1, Repair: 0.5f, Paint: 1);

    public required CarMarketPopulationSO CarMarketPopulationSo { get; init; }

    public required MarketCarBuilder CarBuilder { get; init; }

    public required Template<NPCCarSellerSetup> MarketSellerPrefab { get; init; }

    public required VehicleSpawnProvider MarketProvider { get; init; }

    /// <summary>One for each slot.</summary>
    public required IReadOnlyList<SceneObject> MarketPoint { get; init; }

    public required VehicleSpawnManager SpawnManager { get; init; }

    /// <summary>The walker, who stays behind while the player drives.</summary>
    public SceneObject? PlayerTransform { get; init; }

    public float RefillDelay { get; init; } = 30;

    /// <summary>Nothing is refilled while the player is this near to the middle of the slots.</summary>
    public float MarketRadius { get; init; } = 30;

    /// <summary>The slots that have a car to sell, in order.</summary>
    public IEnumerable<NPCCarSellerSetup> Sellers => Slots.Select(static slot => slot.Seller).OfType<NPCCarSellerSetup>();

    /// <summary>
    /// Built on first use and then kept, because the slots carry state from call to call.
    /// </summary>
    private Slot[] Slots => field ??= [.. MarketPoint.Select(static point => new Slot(point))];

    /// <summary>
    /// Evaluated anew at each use, so it takes in slots that were filled or cleared a moment ago.
    /// </summary>
    private IEnumerable<Slot> EmptySlots => Slots.Where(static slot => slot.Seller is null);

    public void ClearSlot(NPCCarSellerSetup seller)
    {
        if (Array.Find(Slots, slot => slot.Seller == seller) is not { } sold)
            return;

        // Forget has to come first, as it would stop the refill started below. The slot counts as
        // empty from here, though the seller's object stays for 4 seconds, past the 3 after which
        // the setup returns its customer.
        sold.Forget();
        seller.Owner.Destroy(SoldSlotLingers);
        sold.Refill = Run(RefillSlotAfterDelay(sold));
    }

    [DevTool(TabType.CarSpawn, "Clear Market", FieldType.Button)]
    public void Clear() => Array.ForEach(Slots, ClearSlotImmediate);

    public void Refresh()
    {
        VehicleStaticDataSO[] onOffer = [.. MarketMix.UnlockedAt(ServiceLocator.Get<PlayerProgression>().CurrentLevel)];
        if (onOffer.Length == 0)
        {
            Log.Warning("[CarMarketHandler] No unlocked vehicle type/tier combinations found for the player's current level.");
            return;
        }

        // Model is set together with Seller, so an occupied slot has one. Standing cars count
        // towards their class's share: weights 3 and 1 over 8 slots give 6 and 2, so with 5 and 2
        // standing, one car of the first class is missing.
        VehicleStaticDataSO[] standing = [.. Slots.Except(EmptySlots).Select(static slot => slot.Model!)];
        // Zip stops at the shorter side, so there may be more missing models than empty slots, or
        // fewer.
        foreach (var (slot, model) in EmptySlots.Zip(MarketMix.Missing(onOffer, standing, CarMarketPopulationSo, Slots.Length)))
            SpawnSellerAt(slot, model, condition: null);
    }

    protected override void OnWake() => ServiceLocator.Register<ICarMarketHandler>(this);

    protected override void OnStart()
    {
        // Without a tutorial instance the left side is null, which does not equal true, so the
        // starter car is chosen.
        if (FTUEBootstrap.Instance?.IsStepComplete(FTUEFlowDefinition.GameFlowId, FirstPurchaseStep) == true)
            Refresh();
        else
            SpawnStarterCar();
    }

    /// <summary>
    /// Keeps the registry's order, which is what the developer panel's model number counts in.
    /// </summary>
    private static VehicleStaticDataSO[] ModelsOf(VehicleType type, VehicleTier tier) =>
        [.. StaticDataRegistry.GetAll<VehicleStaticDataSO>().Where(model => model.VehicleType == type && model.Tier == tier)];

    /// <summary>
    /// DespawnVehicle destroys the car and returns the customer to the spawner before the setup
    /// itself goes. Forget then stops a pending refill, which would otherwise fill the slot again.
    /// </summary>
    private static void ClearSlotImmediate(Slot slot)
    {
        slot.Seller?.DespawnVehicle();
        slot.Seller?.Owner.Destroy();
        slot.Forget();
    }

    private void SpawnStarterCar()
    {
        VehicleStaticDataSO[] models = ModelsOf(VehicleType.Sedan, VehicleTier.Tier1);
        if (models.Length == 0)
        {
            Log.Error("[CarMarketHandler] No vehicles found in database.");
            return;
        }

        SpawnSpecificVehicle(Dice.Pick(models), StarterCondition, _spawnCount);
        if (Sellers.FirstOrDefault(static seller => seller.SellerAgent is not null) is { } first)
            WorldAnchorRegistry.Register(CarAnchors.Market, first.SellerAgent!.Owner);
    }

    /// <summary>Makes room from the last slot backwards, where there is not enough.</summary>
    private void SpawnSpecificVehicle(VehicleStaticDataSO model, CarRepairCondition condition, int count)
    {
        // With 6 slots, 2 of them empty, and a count of 3, one car is cleared from the end and
        // three slots are then tried. Where enough are empty, the number to take is zero or less
        // and no car is cleared.
        count = Clamp(count, 1, Slots.Length);
        foreach (Slot slot in Slots.Except(EmptySlots).Reverse().Take(count - EmptySlots.Count()))
            ClearSlotImmediate(slot);
        foreach (Slot slot in EmptySlots.Take(count))
            SpawnSellerAt(slot, model, condition);
    }

    /// <param name="condition">Rolled when there is none.</param>
    private void SpawnSellerAt(Slot slot, VehicleStaticDataSO model, CarRepairCondition? condition)
    {
        // The setup is spawned before the check because the check measures from its own
        // VehicleSpawnPoint. If a player's car is there, the slot is left as it was, and a pending
        // refill goes on trying.
        NPCCarSellerSetup seller = MarketSellerPrefab.Spawn(slot.Point.Position, slot.Point.Rotation);
        if (seller.IsSpotTaken)
        {
            seller.Owner.Destroy();
            return;
        }

        seller.Initialize(SpawnManager, ProviderOf(model, condition));
        seller.SpawnNow();
        // Comes before the assignment, since it clears both values. It also ends a refill still
        // waiting for this slot, which another slot's routine may just have filled.
        slot.Forget();
        (slot.Seller, slot.Model) = (seller, model);
    }

    /// <summary>
    /// The condition takes effect only with a class-based provider that has an entry for the model.
    /// Otherwise the default provider chooses the car.
    /// </summary>
    private VehicleSpawnProvider ProviderOf(VehicleStaticDataSO model, CarRepairCondition? condition)
    {
        if (MarketProvider is not ClassBasedMarketVehicleSpawnProvider byClass)
            return MarketProvider;
        if (byClass.FindEntry(model.Id) is not { } entry)
        {
            Log.Warning(
                $"[CarMarketHandler] No MarketVehicleEntry found for vehicle id '{model.Id}'. "
                + "Falling back to default provider.");
            return MarketProvider;
        }

        return new RuntimeMarketSlotProvider(entry, condition is { } given
            ? CarBuilder.BuildCompositionFromCondition(model, given)
            : CarBuilder.BuildMarketCarComposition(model));
    }

    /// <summary>
    /// Refresh serves the whole market, so one slot's routine may fill others too. A try can leave
    /// this slot empty, for example while the bought car still stands on it, so it is repeated
    /// every 5 seconds until a seller is in place.
    /// </summary>
    private IEnumerator<Wait> RefillSlotAfterDelay(Slot slot)
    {
        yield return Wait.Seconds(RefillDelay);
        while (IsPlayerInMarket())
            yield return Wait.Seconds(PlayerCheckSeconds);

        while (slot.Seller is null)
        {
            Refresh();
            yield return Wait.Seconds(RetrySeconds);
        }
    }

    private bool IsPlayerInMarket()
    {
        // With no walker to measure from, refills are not held back.
        if (!PlayerTransform.Exists())
            return false;

        Vector3 sum = Vector3.Zero;
        foreach (Slot slot in Slots)
            sum += slot.Point.Position;
        // Compares squares to save a root: a radius of 30 takes in squared distances up to 900.
        return Vector3.DistanceSquared(PlayerTransform.Position, sum / Slots.Length) <= Square(MarketRadius);
    }

    private sealed class Slot(SceneObject point)
    {
        public SceneObject Point => point;

        public NPCCarSellerSetup? Seller { get => field.OrNull(); set; }

        public VehicleStaticDataSO? Model { get; set; }

        public Routine? Refill { get; set; }

        /// <summary>
        /// Drops the references but destroys nothing, so callers deal with the seller's object
        /// themselves.
        /// </summary>
        public void Forget()
        {
            Refill?.Stop();
            (Seller, Model, Refill) = (null, null, null);
        }
    }
}
