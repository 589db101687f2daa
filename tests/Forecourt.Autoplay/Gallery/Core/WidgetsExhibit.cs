/*
 * Fills the screen with an offer card, a form and a column of display pieces, then works them with
 * simulated input. The three builders hand back the controls that Show drives through out
 * parameters and fill the rest with sample text. Checks on the controls' values prove that the
 * input arrived, and the shots record the hovered, pressed and unfolded looks.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Ui;
using Forecourt.Game.Core.Ui.Effects;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Autoplay.Gallery.Core;

/// <summary>Every widget of the kit, worked with the mouse and the keys.</summary>
public sealed class WidgetsExhibit : IExhibit
{
    public string Name => "core-widgets";

    public void Show(Playtest play)
    {
        Scene.Add(OverlayCanvas(
            "Widgets",
            0,
            Offer(out Slider price, out Button ask, out Button leave, out UISuccessRing ring).Pin(Anchor.Right, -Theme.Margin),
            Form(out TextField name, out Dropdown style, out Toggle sound, out Scroller list).Pin(Anchor.Centre, -70),
            HudPieces().Pin(Anchor.Left, Theme.Margin)));
        int asked = 0;
        ask.OnClick.Bind(() => asked++);
        // The two shares add up to 0.72, matching the 72% written inside the ring.
        ring.SetFill(0.55f, 0.17f);

        // Drags a twentieth of the screen's width to the right, enough to take the slider past its
        // middle.
        play.Drag(Middle(price), Middle(price) + new Vector2(Screen.Width / 20, 0));
        play.Click(Middle(sound));
        // The pointer has to rest on the list for the wheel to scroll it.
        play.MoveMouse(Middle(list));
        play.Scroll(-1);
        // E is the key given to the ask button, and this press is the one that asked counts. It
        // comes before the name field is clicked, so it cannot end up in the text.
        play.Press(Key.E);
        play.Click(Middle(name));
        play.Type("Ace Motors");
        // Hovers without clicking, which leaves asked at 1.
        play.MoveMouse(Middle(ask));
        play.Expect(asked == 1 && price.Value > 0.5f && sound.IsOn && name.Text == "Ace Motors" && list.Offset > 0);
        play.Shot("hovered");

        play.MoveMouse(Middle(leave));
        // Held down across the shot, since the pressed look lasts only as long as the button does.
        play.Hold(MouseButton.Left);
        play.Shot("pressed");
        play.Release(MouseButton.Left);

        play.Click(Middle(style));
        // Points into the unfolded list, below the control. The 110 is in canvas units and is
        // scaled to pixels: at 1.5 pixels per unit it is 165.
        play.MoveMouse(Middle(style) - new Vector2(0, 110 * Canvas.PixelsPerUnit));
        play.Shot("unfolded");
        // Clicks where the pointer already is. Options count from 0, so index 1 is the second,
        // Sedan.
        play.Click();
        play.Expect(style.Index == 1);
    }

    /// <summary>
    /// Gives the centre of the control in the coordinates that the mouse calls take.
    /// </summary>
    private static Vector2 Middle(UiComponent control) => control.Rect.Centre.AsVector2();

    private static UiRect Offer(out Slider price, out Button ask, out Button leave, out UISuccessRing ring)
    {
        // The sample figures agree with each other: asking 6,950 for a car bought at 5,200 gives
        // the badge's 1,750 profit. Labels and meters can be filled only after the card has
        // created them, and the engine's 0.02 shows a meter that is almost empty.
        UiRect card = Card(
            Header("Make an offer", out _, out Label subtitle, Icons.Smile).With(CloseButton(out _)),
            680,
            EvenRow(Stat("You paid", out Label paid), Stat("Market", out Label market), Stat("Their offer", out Label offer)),
            Row(
                16,
                Column(
                    6,
                    Text("YOUR PRICE", TextStyle.Caption),
                    Text($"{InlineIcons.Cash}6,950", TextStyle.Display),
                    Badge("+1,750 profit", Palette.Green, out _)).Aligned(StackAlign.Start).Grown(),
                SuccessRing(out ring)
                    .With(Column(0, Text("72%", TextStyle.Title.Centred), Text("CHANCE", TextStyle.Caption.Centred)))),
            Row(
                8,
                IconButton(Glyphs.Minus, Theme.Steel, out _),
                SliderBar(out price).Grown(),
                IconButton(Glyphs.Plus, Theme.Steel, out _)),
            Meter("Paint", Icons.Paint, Palette.Violet, out Image paint),
            Meter("Engine", Icons.Wrench, Palette.Teal, out Image engine),
            PrimaryButton($"Ask {InlineIcons.Cash}6,950", out ask, Key.E),
            EvenRow(
                SecondaryButton($"Boost {InlineIcons.Gem}5", out _, icon: Icons.Boost), DangerButton("Walk away", out leave)));
        (subtitle.Text, paid.Text, market.Text, offer.Text) = ("Hatchback · Tier 2", "5,200", "7,100", "6,400");
        (offer.Color, paint.Fill, engine.Fill) = (Theme.Loss, 0.7f, 0.02f);
        return card;
    }

    private static UiRect Form(out TextField name, out Dropdown style, out Toggle sound, out Scroller list)
    {
        // Holds the awkward cases for text and layout: a line that wraps with coloured words in
        // it, one that must shrink, and a disabled button. Twelve days in an area 210 tall leave
        // the list something to scroll.
        UiRect card = Card(
            Header("Paperwork", Icons.Tasks, Palette.Teal),
            560,
            Text("Long lines wrap at the card's edge, and <color=#2f8df0>some words</color> may stand out.", TextStyle.Body),
            InputField(out name, "Name your dealership"),
            Choice(out style),
            Row(12, Text("Sound", TextStyle.Body).Grown(), Switch(out sound), Switch(out _)),
            Divider(),
            ScrollArea(Column(8, [.. Enumerable.Range(1, 12).Select(Day)])).Tall(210).Out(out UiRect scroll),
            Text("A line that is much too long for its place shrinks until it fits", TextStyle.Strong),
            QuietButton("Not yet", out Button disabled, Key.Enter));
        // The order matters, because Show picks an entry by position and checks its index.
        style.SetOptions(["Hatchback", "Sedan", "SUV", "Truck", "Sports"]);
        (disabled.Interactable, list) = (false, scroll.Get<Scroller>());
        return card;

        // Makes up takings that grow with the day, so rows can be told apart: day 1 shows 1,375
        // and day 12 shows 16,500, grouped by the N0 format.
        static UiRect Day(int day)
        {
            UiRect fact = Fact($"Day {day}", out Label takings, Icons.Calendar);
            takings.Text = $"{InlineIcons.Cash}{day * 1375:N0}";
            return fact;
        }
    }

    private static UiRect HudPieces()
    {
        // These pieces normally lie straight over the game, so they stand here without a card. The
        // bar and the ring are filled afterwards, part way, so that both the fill and the track
        // can be seen.
        UiRect pieces = Column(
            34,
            Toast("The car is on sale", out _, Icons.Tick),
            Slab(Text("Washing", TextStyle.Strong.Light), Bar(Palette.Green, out Image bar, track: Theme.Night).Wide(340)),
            Row(
                30,
                RoundButton(Icons.Map, Palette.Blue, out _, Key.M),
                RoundButton(Icons.Jump, Palette.Teal, out _, Key.Space),
                RoundButton(Icons.Grab, Palette.Green, out _, Key.E)),
            Row(24, KeyHint("Shift", "Run"), KeyHint("Q", "Throw")),
            PrimaryButton("Inspect car", out _, Key.F).Shadowed(),
            Text("Read me anywhere", TextStyle.Title.Outlined),
            Ring(Palette.Yellow, out Image ring, 120, 16)).Aligned(StackAlign.Start);
        (bar.Fill, ring.Fill) = (0.4f, 0.3f);
        return pieces;
    }
}
