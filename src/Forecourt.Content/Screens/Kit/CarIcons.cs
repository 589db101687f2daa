/*
 * Draws a side view of a car from its design, on the 32-unit icon grid. OutlineOf picks the body,
 * windows and lamp height by style; SideView adds the wheels, lamp and tier dots and passes the
 * layers to IconArt.Outlined.
 */
using Forecourt.Content.Art.Cars.Designs;
using static Forecourt.Content.Screens.Kit.IconArt;

namespace Forecourt.Content.Screens.Kit;

/// <summary>A picture of each car model, drawn from its design.</summary>
public static class CarIcons
{
    private const uint Glass = 0xa9e2ff, Rubber = 0x39435a, Hub = 0xffffff, Lamp = 0xffe9a3, Gold = 0xffc62e;

    /// <summary>The car in its own colour, over a row of dots that count its tier.</summary>
    public static Sprite SideView(CarDesign design)
    {
        var (body, windows, lampHeight) = OutlineOf(design.Style);
        // The axle is set from the wheel's radius so that both sizes touch the ground at y = 23.5:
        // 3.9 gives an axle at 19.6, and 3.3 gives 20.2.
        float wheel = design.Form.IsRugged ? 3.9f : 3.3f, axle = 23.5f - wheel;
        // The dots are 5 apart and centred on x = 16: tier 3 puts them at 11, 16 and 21, tier 2 at
        // 13.5 and 18.5.
        IEnumerable<string> dots = Enumerable.Range(0, design.Tier)
            .Select(i => Circle(16 + (i - (design.Tier - 1) / 2f) * 5, 28.5f, 1.5f));
        // Later layers cover earlier ones, so the body comes before its windows and the tyres
        // before their hubs.
        return Outlined(
            Fill(Rgb(design.Color), body),
            Fill(Glass, windows),
            Fill(Lamp, Block(27.7f, lampHeight, 2.6f, 1.6f, 0.6f)),
            Fill(Rubber, Circle(8.5f, axle, wheel) + Circle(23.5f, axle, wheel)),
            Fill(Hub, Circle(8.5f, axle, wheel * 0.45f) + Circle(23.5f, axle, wheel * 0.45f)),
            Fill(Gold, string.Concat(dots)));
    }

    /// <summary>
    /// Body and windows share one set of coordinates, so move them together. A style not named here
    /// gets the last outline.
    /// </summary>
    private static (string Body, string Windows, float LampHeight) OutlineOf(BodyStyle style) => style switch
    {
        BodyStyle.Hatchback => (
            "M3 20.5V14L5.5 7.5Q6 6.5 7.5 6.5H17Q18.5 6.5 19.3 7.5L23.5 12.8Q30.5 13.3 30.5 17V20.5Z",
            "M6 12.8L7.6 8.3H12.3V12.8ZM13.7 8.3H17.6L21.2 12.8H13.7Z",
            15.2f),
        BodyStyle.Suv => (
            "M2 19.5V11L3.5 4.8Q3.8 4 5 4H18.5Q19.7 4 20.3 5L23 10.8L29 11.5Q30.5 11.8 30.5 13.5V19.5Z",
            "M4.3 10.8L5.4 5.8H9V10.8ZM10.3 5.8H14.3V10.8H10.3ZM15.6 5.8H18.7L21 10.8H15.6Z",
            13),
        BodyStyle.Truck => (
            "M1.5 19.5V11.3H12.5V5.3Q12.5 4.3 13.5 4.3H19.7Q20.8 4.3 21.3 5.3L23.7 11L29 11.5Q30.5 11.8 30.5 13.5V19.5Z",
            "M14.4 6.1H19.7L21.7 11H14.4Z",
            13),
        BodyStyle.Sports => (
            "M1.5 21V14.5L1.5 12.3H4.5L5.5 13.7Q10.5 9.6 15 9.6Q18.5 9.6 22.5 14Q30.5 15 30.5 19V21Z",
            "M9 14Q12 11.3 15 11.3Q17.5 11.3 20 14Z",
            17.2f),
        _ => (
            "M1.5 20.5V14.5Q1.5 13.2 3 13L6.5 12.8L9.7 8.2Q10.3 7.3 11.5 7.3H18"
                + "Q19.2 7.3 19.8 8.2L23.3 12.8Q30.5 13.3 30.5 16.5V20.5Z",
            "M8.8 12.8L11.3 9H14.2V12.8ZM15.5 9H18.3L21.2 12.8H15.5Z",
            15),
    };

    /// <summary>
    /// Layers take colours as 0xRRGGBB. This relies on Packed keeping red in the lowest byte and
    /// alpha in the highest, so red and blue are swapped first and alpha is cleared; pure red
    /// becomes 0xff0000.
    /// </summary>
    private static uint Rgb(Color color) => (color with { R = color.B, B = color.R, A = 0 }).Packed;
}
