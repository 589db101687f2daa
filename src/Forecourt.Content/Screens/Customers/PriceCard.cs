/*
 * Makes the common frame of the price cards in two stages. The constructor builds the header, the
 * condition bars and the stepper, and exposes the car summary, slider and buttons, from which the
 * caller makes its panel. Assemble then takes that panel, lays out the card, and gives the panel
 * its opening and closing slides and the close button. It has to come last, since the panel
 * doesn't exist before.
 */
using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Game.Customers.Bargaining;
using Forecourt.Game.Customers.Feedback;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Customers;

/// <summary>
/// The frame of the three cards on which a price is chosen: it slides in at the right, leaving customer and car in view.
/// </summary>
internal sealed class PriceCard
{
    /// <summary>
    /// The width also sets how far the card slides: its closed position is 640 + 100 = 740 to the
    /// right of the screen's edge, at the same height as when open.
    /// </summary>
    private const float Width = 640, SlideSeconds = 0.25f;

    // Far enough that the closed card, which stays active, is out of the pointer's reach.
    private static readonly Vector2 Shown = new(-Theme.Margin, -Theme.TopBarHeight), Away = Shown with { X = Width + 100 };

    private readonly UiRect _header, _condition;
    /// <summary>
    /// Kept from the constructor because it can be bound only in Assemble, once there is a panel to
    /// close.
    /// </summary>
    private readonly Button _close;

    public PriceCard(string title, Sprite icon, Color tone)
    {
        _header = Header(title, out _, out Label name, icon, tone)
            .With(Row(10, KeyCap(Key.Escape, 40), CloseButton(out _close).Having(new UIButtonAnimator())));
        name.FontSize = 24;
        _condition = EvenRow(
            Condition("Paint", Icons.Paint, Palette.Violet, out Image paint),
            Condition("Repair", Icons.Wrench, Theme.Amber, out Image repair),
            Condition("Clean", Icons.Drop, Palette.Blue, out Image clean));
        // The header's second label serves as the car's name, and the three fills are the bars
        // that show its condition.
        Car = new(name, paint, repair, clean);

        Stepper = Row(
            14,
            IconButton(Glyphs.Minus, Theme.Steel, out Button minus, Key.A).Named("Minus").With(KeyTag(Key.A)),
            SliderBar(out Slider slider).Grown(),
            IconButton(Glyphs.Plus, Theme.Steel, out Button plus, Key.D).Named("Plus").With(KeyTag(Key.D)));
        // Both ends have the same colour, so the bar stays yellow wherever the thumb is.
        slider.Owner.Add(new UISliderAnimator { LowValueColor = Palette.Yellow, HighValueColor = Palette.Yellow });
        (Minus, Slider, Plus) = (minus, slider, plus);
    }

    public CarSummary Car { get; }

    /// <summary>The slider between its minus and plus.</summary>
    public UiRect Stepper { get; }

    public Slider Slider { get; }
    public Button Minus { get; }
    public Button Plus { get; }

    /// <summary>A caption over a large price.</summary>
    public static UiRect Figure(string caption, TextStyle style, out Label price) =>
        Column(0, Text(caption.ToUpperInvariant(), TextStyle.Caption), Text("", style, out price));

    /// <summary>
    /// Turns a button's state changes into one call of down when the press starts and one of up
    /// when it ends, whatever state follows. Each button has its own held flag, which lives as long
    /// as the binding.
    /// </summary>
    public static void OnHold(Button button, Action down, Action up)
    {
        bool held = false;
        button.OnStateChanged.Bind(state =>
        {
            // Passes over changes that neither start nor end a press. Going from normal to
            // hovered, held is false and so is the test, and it returns; on to pressed, the two
            // differ and down runs; on to any other state, they differ again and up runs.
            if (held == (state == ControlState.Pressed))
                return;
            held = !held;
            (held ? down : up)();
        });
    }

    /// <summary>Puts the content on the card and gives the whole screen, closed.</summary>
    public UiRect Assemble(string name, PricePanel panel, params ReadOnlySpan<UiRect> content)
    {
        // The condition bars come before the caller's content. The card is pinned at its closed
        // position, so the first opening slides in like the later ones.
        UiRect card = Card(_header, Width, [_condition, .. content]).Named("Content").Pin(Anchor.TopRight, Away.X, Away.Y)
            .Having(new HudClearance { HidesLabels = true });
        UiRect root = Holder(name, card).Stretch().Grouped(out UiGroup group).Having(panel);
        // Together with the closed position this makes the screen start closed without playing an
        // animation.
        group.Alpha = 0;
        panel.OpenAnimations.AddRange(Slide(Shown, alpha: 1, Ease.OutCubic));
        panel.CloseAnimations.AddRange(Slide(Away, alpha: 0, Ease.InCubic));
        _close.OnClick.Bind(panel.Close);
        return root;

        // Both animations last equally long, so the card is fully faded just as it stops. The same
        // function serves opening and closing, with only target, alpha and easing changed.
        AnimationData[] Slide(Vector2 to, float alpha, Ease ease) =>
        [
            new CanvasGroupFadeAnimation { CanvasGroup = group, EndAlpha = alpha, Duration = SlideSeconds },
            new MoveAnimation { Target = card, EndPos = to, Duration = SlideSeconds, Ease = ease },
        ];
    }

    private static UiRect Condition(string name, Sprite icon, Color color, out Image fill) => Tile(
        Row(8, Icon(icon, 34), Text(name, TextStyle.Strong.At(24))).Padded(new(0, 0, 0, 4)),
        Bar(color, out fill, 14, Theme.Steel.Lighter(0.55f)));

    /// <summary>
    /// This only shows the key. The key that works the button is passed to IconButton, so the two
    /// must be changed together.
    /// </summary>
    private static UiRect KeyTag(Key key) => KeyCap(key, 28).CentredOn(Anchor.TopRight, -4, -2);
}
