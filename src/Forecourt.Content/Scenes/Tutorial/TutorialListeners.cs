/*
 * Builds the components that publish the tutorial's events and attaches them to one scene object.
 * Add gathers five groups, from the first car wash to the end of the day, and gives their
 * components to the holder in that order. The groups differ only in which listener gets which
 * event ids; most ids come from Event, and a step's ".enter" id goes to the listener's
 * StepEnterEvent. Repairing does more: it also makes anchor rectangles under the proxies and
 * shares an event id of its own between two listeners.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Tutorial.Coaches;
using Forecourt.Game.Tutorial.Listeners;
using Forecourt.Game.Tutorial.Listeners.Bays;
using Forecourt.Game.Tutorial.Listeners.Premises;
using Forecourt.Game.Tutorial.Listeners.Trade;
using Forecourt.Game.Workshop.Bays;
using static Forecourt.Content.Data.TutorialData;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Scenes.Tutorial;

/// <summary>Which moment of the game publishes which of the flow's events, in playing order.</summary>
internal static class TutorialListeners
{
    /// <param name="proxies">A screen-sized rectangle, in which the coaches move their hands' anchors.</param>
    public static void Add(SceneObject holder, UiRect proxies)
    {
        // The spreads call all five builders before the loop starts, so the anchors under the
        // proxies exist before the first listener joins the holder.
        Component[] listeners = [.. Washing(), .. Selling(), .. Buying(), .. Repairing(proxies), .. Closing()];
        foreach (Component listener in listeners)
            holder.Add(listener);
    }

    /// <summary>
    /// The bay listener's ids carry the prefix "wash." because Repairing uses the same class for
    /// the mechanic's bay with "mech.". Without the prefixes, parking in one bay would publish the
    /// same events as parking in the other.
    /// </summary>
    private static Component[] Washing() =>
    [
        new CarWashBayReachedListener { CarWashBayReachedEvent = Event("carWashBayReached") },
        new BayParkingGreenListener
        {
            TargetArea = ParkingArea.DetailingBay,
            GreenEvent = Event("wash.bayParkingGreen"),
            ExitedEvent = Event("wash.bayExited"),
        },
        new FoamGunPickListener { HoverEvent = Event("foamGunHover"), PickedEvent = Event("foamGunPicked") },
        new FoamCarListener { CompleteEvent = Event("foamCarComplete") },
        new WashGunPickListener { HoverEvent = Event("washGunHover"), PickedEvent = Event("washGunPicked") },
        new WashCarListener { CompleteEvent = Event("washCarComplete") },
    ];

    /// <summary>
    /// These listeners serve the first sale, from the drive to the lot up to the click that sells
    /// the car. The slider's id is "sell.sliderMoved", since the card for buying has a slider too
    /// and publishes "buy.sliderMoved".
    /// </summary>
    private static Component[] Selling() =>
    [
        new SaleParkingReachedListener
        {
            // One class serves both drives to the sale lot, told apart by the pair of ids it is
            // given. Here drive_to_sale_1.enter goes with lot1.saleParkingReached, and in Closing
            // drive_to_sale_2.enter goes with lot2.saleParkingReached, so change the two ids of a
            // pair together.
            StepEnterEvent = Event("drive_to_sale_1.enter"),
            SaleParkingReachedEvent = Event("lot1.saleParkingReached"),
        },
        new SaleParkingGreenListener { GreenEvent = Event("saleParkingGreen"), ExitedEvent = Event("saleParkingExit") },
        new PutOnSaleListener
        {
            PanelOpenedEvent = Event("panelOpened"),
            SalePriceSetEvent = Event("salePriceSet"),
            CarPutOnSaleEvent = Event("carPutOnSale"),
        },
        new DealershipNamingListener
        {
            StepEnterEvent = Event("dealership_naming.enter"),
            NameConfirmedEvent = Event("nameConfirmed"),
        },
        new GreetCustomerListener
        {
            StepEnterEvent = Event("greet_customer.enter"),

            // A little over the offer's bubble: at 2.5 m the arrow's tip touched its top at the low point of a bob.
            ArrowOffset = new(0, 2.6f, 0),
            CustomerHoverEvent = Event("customerHover"),
            GreetCustomerCompleteEvent = Event("greetCustomerComplete"),
        },
        new SellCarListener
        {
            StepEnterEvent = Event("sell_car.enter"),
            SliderMovedEvent = Event("sell.sliderMoved"),
            SellClickedEvent = Event("sellClicked"),
        },
    ];

    /// <summary>
    /// The flow sees one id, carMarketClicked, for both ways into the market, so a step that waits
    /// for it can't tell them apart. The arrow hider is given no event ids at all.
    /// </summary>
    private static Component[] Buying() =>
    [
        new MechBayListener { HoverEvent = Event("mechBayHover"), InteractedEvent = Event("mechBayInteracted") },
        new UnlockPanelArrowHider(),
        new CarMarketFTUEListener
        {
            MapOpenedEvent = Event("mapOpened"),
            CarMarketClickedEvent = Event("carMarketClicked"),

            // Walking in at the entrance is as good as choosing the market on the map.
            PlayerNearGateEvent = Event("carMarketClicked"),
            MarketSellerHoveredEvent = Event("marketSellerHovered"),
        },
        new BuyCarListener { SliderMovedEvent = Event("buy.sliderMoved"), BuyClickedEvent = Event("buyClicked") },
    ];

    /// <summary>
    /// Each repair game gets a hand anchor of its own under the proxies, "Plug" or "Bolt", and the
    /// tyre game a second one, "Tyre", so that moving one anchor leaves the others where they are.
    /// Calling this twice with the same rectangle would add a second set of children.
    /// </summary>
    private static Component[] Repairing(UiRect proxies)
    {
        // The bridge and the arrival listener must hold the same id, for it is the only link made
        // between them here. It is made directly rather than through Event, as are no other ids in
        // this class.
        var carExited = new GameEventId("carExited");
        return
        [
            new ExitVehicleEventBridge { CarExitedEvent = carExited },
            new CarMechBayArrivedListener
            {
                StepEnterEvent = Event("drive_to_mech_bay.enter"),
                CarMechBayArrivedEvent = Event("carMechBayArrived"),
                CarExitedEvent = carExited,
            },
            new BayParkingGreenListener
            {
                TargetArea = ParkingArea.MechanicBay,
                AuxKey = "mech_bay_green",
                GreenEvent = Event("mech.bayParkingGreen"),
                ExitedEvent = Event("mech.bayExited"),
            },
            new SparkPlugFTUEListener
            {
                StepEnterEvent = Event("do_spark_plug.enter"),
                ProgressEvent = Event("sparkPlugProgress"),
                HandEvent = Event("plugHand"),
                GameStartedEvent = Event("sparkPlugGameStarted"),
                SparkPlugRemovalDoneEvent = Event("sparkPlugRemovalDone"),
                SparkPlugPlacedDoneEvent = Event("sparkPlugPlacedDone"),
                ProxyHandAnchor = proxies.AddChild(Holder("Plug")),
            },
            new TyreFTUEListener
            {
                StepEnterEvent = Event("do_tyre.enter"),
                ProgressEvent = Event("tyreProgress"),
                HandEvent = Event("boltHand"),
                OldTyreHandEvent = Event("oldTyreHand"),
                GameStartedEvent = Event("tyreGameStarted"),
                TyreBoltsRemovedEvent = Event("tyreBoltsRemoved"),
                TyreDumpCompleteEvent = Event("tyreDumpComplete"),
                TyrePickedFromRackEvent = Event("tyrePickedFromRack"),
                TyreNewPlacedEvent = Event("tyreNewPlaced"),
                TyreGameCompleteEvent = Event("tyreGameComplete"),
                OldTyreClearedEvent = Event("oldTyreCleared"),
                ProxyHandAnchor = proxies.AddChild(Holder("Bolt")),
                TyreProxyAnchor = proxies.AddChild(Holder("Tyre")),
            },
        ];
    }

    /// <summary>
    /// The second drive to the lot and the end of the day need listeners of their own. Those for
    /// naming a price and selling are not repeated here: the ones from Selling stay on the same
    /// holder.
    /// </summary>
    private static Component[] Closing() =>
    [
        new SaleParkingReachedListener
        {
            // The same step's other end, drive_to_sale_2.done, is what TutorialScene gives to the
            // sale lots' activation controller, so renaming the step means changing both places.
            StepEnterEvent = Event("drive_to_sale_2.enter"),
            SaleParkingReachedEvent = Event("lot2.saleParkingReached"),
        },
        new DayEndListener { StepEnterEvent = Event("end_day.enter"), DayCompletedEvent = Event("dayCompleted"), OpenDelay = 1 },
    ];
}
