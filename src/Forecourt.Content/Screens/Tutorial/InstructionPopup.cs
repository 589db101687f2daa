using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Tutorial.Rendering;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Tutorial;

/// <summary>The card under the level bar that says what to do next, for the tutorial and for tasks.</summary>
public static class InstructionPopup
{
    private const float Width = 620, Edge = 16;

    /// <summary>How far from the screen's left edge the card reaches at the widest of its slide in or out.</summary>
    public static float Reach => (Width + Theme.Margin) * UIPopupView.SlideOvershoot;

    // The view adds this much above the text while no bar shows; the bar takes the same room below.
    private const float BarRoom = 20;

    /// <summary>Add its owner to a region of the HUD. It slides in from the left edge.</summary>
    public static UIPopupView Build()
    {
        UiRect progress = Row(14,
                Bar(Palette.Green, out Image fill, 20, Theme.Steel.Darker(0.45f)).Grown(),
                Text("", TextStyle.Strong.Light.At(24).Right, out Label counter))
            .Padded(new(0, 0, 0, -BarRoom));
        UiRect words = Column(8, Text("", TextStyle.Strong.Light.Wrapped, out Label text), progress)
            .Padded(new(0, 0, 0, BarRoom));
        UiRect tick = Holder("Tick", Icon(UiShapes.Disc, 68), Icon(UiShapes.Disc, 60, Palette.Green), Icon(Glyphs.Check, 38))
            .CentredOn(Anchor.TopRight, -14, -14)
            .Hidden();
        UiRect card = Slab(Row(20, Icon(null, 72, out Image picture), words.Grown())).Padded(new(24, Edge, 36, Edge)).With(tick).Having(new HudClearance());
        card.Add(new FadesOverSought { Group = card.Add(new UiGroup()), Cards = [card.Get<HudClearance>()] });

        UiRect slider = Holder("Slider", card.Wide(Width).Pin(Anchor.TopRight))
            .Wide(Width + Theme.Margin)
            .Pin(Anchor.TopLeft, 0, -Theme.TopBarHeight - 10);
        return Holder("Instruction", slider).Stretch().Add(new UIPopupView
        {
            InstructionText = text,
            ProgressRoot = progress,
            ProgressBarFill = fill,
            VerticleGroup = words.Get<UiStack>(),
            StepImage = picture,
            CounterText = counter,
            TickIcon = tick,
            SlideRoot = slider,
        });
    }
}
