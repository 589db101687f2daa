using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Ui.Counters;
using Forecourt.Game.Core.Ui.Effects;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Status;

/// <summary>The speed readout at the bottom of the driving HUD, with a steering wheel that turns with A and D.</summary>
public static class Speedometer
{
    public static DigitalSpeedUI Build()
    {
        UiRect slab = Slab(Row(
                10,
                Icon(Icons.Steering, 56, out Image wheel),
                Text("000", TextStyle.Display.Light.Right, out Label speed).Wide(140),
                Text("km/h", TextStyle.Caption.At(24).In(Theme.Mist))))
            .Named("Speedometer")
            .Padded(new(26, 10))
            .Pin(Anchor.Bottom, 0, 20);
        slab.Add(new FadesOverDrivenCar { Group = slab.Add(new UiGroup()) });
        return slab.Add(new DigitalSpeedUI { SpeedValueText = speed, Wheel = wheel, WheelTurns = Icons.SteeringTurns });
    }
}
