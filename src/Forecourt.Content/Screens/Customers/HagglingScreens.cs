/*
 * Builds the two haggling cards from one layout. Buying and Selling each pass Build a new
 * PriceCard, their words and a function that makes their panel. Build lays out the prices,
 * attempts, dial and buttons, gathers the widgets in a NegotiationCard and only then calls that
 * function, since the panel needs the finished card and the spinner. The hold buttons and the
 * frame's Assemble come last because they need the panel. The card and the spinner share one
 * success ring.
 */
using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Customers.Bargaining;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Customers;

/// <summary>The cards for haggling with a seller and with a buyer, which differ only in their words and colour.</summary>
public static class HagglingScreens
{
    /// <summary>
    /// The dial is 264 wide but 264 + 20 = 284 tall. With the ring centred 10 below the middle, all
    /// 20 spare units lie above it, where the marker reaches down over its edge.
    /// </summary>
    private const float RingSize = 264, BoostHeight = 72;
    /// <summary>
    /// Sets how many icons AttemptRow draws, and so the length of AttemptIcons. The panel is given
    /// no other count here.
    /// </summary>
    private const int Attempts = 3;

    /// <summary>
    /// The path is a rounded triangle whose base runs from 6 to 26 and whose tip is at 16, the
    /// middle, so the centred icon points at the middle of the ring.
    /// </summary>
    private static readonly Sprite Marker =
        IconArt.Outlined(IconArt.Fill(0xf0533f, "M6 5H26Q29 5 27.5 8L18 26Q16 29 14 26L4.5 8Q3 5 6 5Z"));

    // A spent attempt is only used up: the same icon stands for one that was refused and for the one that closed the deal,
    // so it says nothing of how it went.
    private static readonly Sprite Spent = IconArt.Outlined(IconArt.Fill(0x8494b5, IconArt.SpeechBubble));
    /// <summary>
    /// The dots lie 6.5 apart around 16, the middle of the bubble. Their paths are joined into one
    /// string and so filled as a single white layer.
    /// </summary>
    private static readonly Sprite Unspent = Bubble(0x13a5b0, IconArt.Fill(0xffffff, Dot(9.5f) + Dot(16) + Dot(22.5f)));

    /// <summary>
    /// The frame is made anew on each call, because its widgets become part of the one screen that
    /// Assemble returns.
    /// </summary>
    public static UiRect Buying() => Build(
        new PriceCard("Buy this car", Icons.CarKey, Palette.Blue),
        new("Buying", "Seller asks", "Your offer", "Buy"),
        (car, card, spinner) => new BuyingPanel { Car = car, Card = card, Spinner = spinner });

    public static UiRect Selling() => Build(
        new PriceCard("Sell this car", Icons.Cash, Palette.Teal),
        new("Selling", "Buyer offers", "Your price", "Sell"),
        (car, card, spinner) => new SellingPanel { Car = car, Card = card, Spinner = spinner });

    /// <summary>
    /// The function is handed the frame's car summary, the filled card and the spinner, and may be
    /// called only after all the widgets exist.
    /// </summary>
    private static UiRect Build(
        PriceCard frame, Words words, Func<CarSummary, NegotiationCard, NegotiationSpinnerController, NegotiationPanel> makePanel)
    {
        UiRect terms = Column(
            12,
            PriceCard.Figure(words.TheirPrice, TextStyle.Title.In(Theme.Loss), out Label theirPrice),
            PriceCard.Figure(words.Offer, TextStyle.Display.At(60), out Label offer),
            AttemptRow(out Image[] attempts));
        UiRect standing = Row(12, terms.Grown(), Dial(out UISuccessRing ring, out Label chance)).Padded(new(0, 6, 0, 14));

        // The fade covers the stepper and the boost button only. The deal button is laid out
        // outside this group, so it stays visible when the controls fade.
        var fadeable = new FadeableDisplay();
        UiRect controls = Column(Theme.Spacing, frame.Stepper, Boost(out Button boost, out Label boostCost))
            .Named("Controls").Grouped(out _).Having(fadeable);
        // The slot is kept in a variable because the status badge is made from both the button and
        // the slot that holds its place.
        UiRect deal = Slot(PrimaryButton(words.Deal, out Button dealButton, Key.E), Theme.LargeButtonHeight);

        // The current and the available attempt share a sprite, so the row shows only how many are
        // spent and how many are left, not which one is being used.
        var card = new NegotiationCard
        {
            TheirPriceText = theirPrice,
            OfferText = offer,
            OfferSlider = frame.Slider,
            PlusButton = frame.Plus.Owner,
            MinusButton = frame.Minus.Owner,
            PremiumBoostButton = boost,
            PremiumBoostText = boost.Caption,
            PremiumBoostCostText = boostCost,
            NegotiationControlsFadeable = fadeable,
            DealButton = dealButton,
            StatusDisplay = StatusBadge(dealButton.Rect, deal),
            SuccessRing = ring,
            SuccessChanceText = chance,
            AttemptIcons = attempts,
            UsedAttemptSprite = Spent,
            CurrentAttemptSprite = Unspent,
            AvailableAttemptSprite = Unspent,
        };
        // The spinner turns the same ring that the card shows. It is attached to the screen's root
        // only in the last line, after Assemble has made that root.
        var spinner = new NegotiationSpinnerController { SuccessRing = ring };
        NegotiationPanel panel = makePanel(frame.Car, card, spinner);
        PriceCard.OnHold(frame.Plus, panel.OnPlusPointerDown, panel.OnPlusPointerUp);
        PriceCard.OnHold(frame.Minus, panel.OnMinusPointerDown, panel.OnMinusPointerUp);
        return frame.Assemble(words.Name, panel, standing, controls, deal).Having(spinner);
    }

    /// <summary>Only the ring turns; the marker and the figure stand still.</summary>
    private static UiRect Dial(out UISuccessRing ring, out Label chance) => Holder(
        "Dial",
        SuccessRing(out ring, RingSize).CentredOn(Anchor.Centre, 0, -10),
        Text("", TextStyle.Display.At(62).Centred, out chance).Sized(190, 76).CentredOn(Anchor.Centre, 0, 4),
        Text("CHANCE", TextStyle.Caption.Centred).Sized(160, 26).CentredOn(Anchor.Centre, 0, -46),
        Icon(Marker, 48).Named("Marker").CentredOn(Anchor.Top, 0, -16)).Sized(RingSize, RingSize + 20);

    /// <summary>
    /// Each icon is written straight into its place in the array, so icons[0] is the leftmost. All
    /// of them start as unspent.
    /// </summary>
    private static UiRect AttemptRow(out Image[] icons)
    {
        icons = new Image[Attempts];
        UiRect row = Row(10);
        for (int i = 0; i < Attempts; i++)
            row.With(Icon(Unspent, 52, out icons[i]));
        return Column(4, Text("ATTEMPTS", TextStyle.Caption), row);
    }

    /// <summary>
    /// The slot gets the button's own height, 72, so the rows below don't move when the button is
    /// hidden.
    /// </summary>
    private static UiRect Boost(out Button button, out Label cost) => Slot(
        ToneButton("Boost", Palette.Violet, out button, Key.B, Icons.Boost, BoostHeight).With(
            Row(0, Text("", TextStyle.Strong.At(28).Light, out cost))
                .Padded(new(16, 3))
                .Over(Plate(Theme.Ink.Faded(0.55f), UiShapes.FullyRound))),
        BoostHeight);

    /// <summary>Keeps a button's place on the card while it is hidden.</summary>
    private static UiRect Slot(UiRect button, float height) =>
        Holder("Slot", Plate(Theme.Tile).Stretch(2), button.Stretch()).Tall(height);

    /// <summary>
    /// The badge takes its place from the button and slot; only colours, background and shadow are
    /// set here, with one colour for each of its three states.
    /// </summary>
    private static NegotiationStatusDisplay StatusBadge(UiRect button, UiRect slot)
    {
        var badge = NegotiationStatusDisplay.CreateAtButtonPosition(button, slot);
        (badge.WaitingColor, badge.AcceptedColor, badge.RejectedColor) = (Theme.Steel, Palette.Green, Palette.Coral);
        (badge.BackgroundImage.Sprite, badge.BackgroundImage.Shade) = (UiShapes.Rounded(Theme.Radius), new(0.86f, 0.88f, 0.92f));
        (badge.StatusText.ShadowColor, badge.StatusText.ShadowOffset) = (Theme.Night.Faded(0.35f), new(0, -2));
        return badge;
    }

    /// <summary>
    /// Uses the same bubble shape as the spent icon, so an icon keeps its outline when its attempt
    /// is used up.
    /// </summary>
    private static Sprite Bubble(uint color, IconLayer mark) => IconArt.Outlined(IconArt.Fill(color, IconArt.SpeechBubble), mark);

    /// <summary>
    /// The height is fixed, which keeps the dots on one line.
    /// </summary>
    private static string Dot(float x) => IconArt.Circle(x, 13.5f, 2.1f);

    /// <summary>
    /// Name becomes the name of the screen's root object. PriceCard.Figure puts the two price
    /// captions in capitals, so they are written here in ordinary case.
    /// </summary>
    private sealed record Words(string Name, string TheirPrice, string Offer, string Deal);
}
